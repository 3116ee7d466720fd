using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.Windows.Lobby.Start;

/// <summary>
/// The templates of the start-up, system and account windows. Texts are string-table entries
/// ("CustomStrings") put in when a view is shown, so they follow the player's language.
/// </summary>
public static partial class StartWindowTemplates
{
    private const string Table = "CustomStrings";

    /// <summary>The views these templates are for.</summary>
    public static readonly Type[] Views =
    {
        typeof(LoadingView), typeof(ServerWorkView), typeof(UpdateAppView), typeof(MessageBoxView), typeof(PolicesView),
        typeof(LicenseInfoView), typeof(OfferInfoView), typeof(TelegramPopupView), typeof(NewsPopupView),
        typeof(AuthorisationErrorPopupView), typeof(SaveDataSelectConfirmViev), typeof(UnlogConfirmViev),
        typeof(SaveDataSelectorPopupView), typeof(DataTransferConfirmView),
    };

    /// <summary>Puts these windows' templates in place of the minimal ones, each under its own folder.</summary>
    public static TemplateLibrary AddTo(TemplateLibrary library)
    {
        foreach (var row in WindowTable.Rows)
        {
            var template = Find(row.View);
            if (template != null)
                library.Replace(row.Folder, template);
        }
        return library;
    }

    /// <summary>The template of <paramref name="view"/>, or null when it is not one of these windows.</summary>
    public static ViewTemplate? Find(Type view)
    {
        if (view == typeof(LoadingView)) return Loading();
        if (view == typeof(ServerWorkView)) return ServerWork();
        if (view == typeof(UpdateAppView)) return UpdateApp();
        if (view == typeof(MessageBoxView)) return MessageBox();
        if (view == typeof(PolicesView)) return Polices();
        if (view == typeof(LicenseInfoView)) return InfoPopup<LicenseInfoView>("LicenseInfoTitle", "LicenseInfoText");
        if (view == typeof(OfferInfoView)) return InfoPopup<OfferInfoView>("OfferInfoTitle", "OfferInfoText");
        if (view == typeof(TelegramPopupView)) return Telegram();
        if (view == typeof(NewsPopupView)) return News();
        if (view == typeof(AuthorisationErrorPopupView)) return AuthorisationError();
        if (view == typeof(SaveDataSelectConfirmViev)) return TypedConfirm<SaveDataSelectConfirmViev>("SaveDataConfirmTitle", "SaveDataConfirmText", withDescription: false);
        if (view == typeof(UnlogConfirmViev)) return TypedConfirm<UnlogConfirmViev>("UnlogConfirmTitle", null, withDescription: true);
        if (view == typeof(SaveDataSelectorPopupView)) return SaveDataSelector();
        if (view == typeof(DataTransferConfirmView)) return DataTransfer();
        return null;
    }

    /// <summary>A label whose text is the entry <paramref name="key"/>, centred at <paramref name="position"/>.</summary>
    internal static Label Text(GameObject parent, string name, string? key, float size, Vector2 position, Vector2 box)
    {
        var label = UiFactory.CreateLabel(parent, name, string.Empty, size, position, box);
        label.Wrap = true;
        label.Alignment = ETextAnchor.MiddleCenter;
        label.Color = TemplateKit.Ink;
        if (key != null)
            label.GameObject.AddComponent(new LocalizedLabel(Table, key));
        return TemplateKit.Fit(label);
    }

    /// <summary>A button whose caption is the entry <paramref name="key"/>.</summary>
    internal static CustomButton Button(GameObject parent, string name, string key, Vector2 position, Vector2? size = null, bool back = false)
    {
        var button = TemplateKit.Button(parent, name, string.Empty, position, size ?? new Vector2(520, 150), back ? TemplateKit.Greyed : null);
        button.GameObject.Find("Text")!.AddComponent(new LocalizedLabel(Table, key));
        return button;
    }

    /// <summary>A full window: the view, a background and a localized title.</summary>
    internal static GameObject Window<TView>(GameObject root, TView view, string titleKey) where TView : ViewBase
    {
        root.AddComponent(view);
        TemplateKit.Stretch(root);
        var body = TemplateKit.Panel(root, WindowTemplates.BackgroundPart, TemplateKit.Shade).GameObject;
        TemplateKit.Title(body, WindowTemplates.TitlePart, string.Empty, 80f).GameObject.AddComponent(new LocalizedLabel(Table, titleKey));
        return body;
    }

    /// <summary>A popup: the view, a veil, a frame and a localized title.</summary>
    internal static GameObject Popup<TView>(GameObject root, TView view, string titleKey, Vector2? size = null) where TView : ViewBase
    {
        root.AddComponent(view);
        TemplateKit.Stretch(root);
        var frame = TemplateKit.PopupFrame(root, size ?? new Vector2(1500, 860));
        TemplateKit.Title(frame, WindowTemplates.TitlePart, string.Empty).GameObject.AddComponent(new LocalizedLabel(Table, titleKey));
        return frame;
    }

    internal static TemplatePart P<T>(string path) => new(path, typeof(T));
}
