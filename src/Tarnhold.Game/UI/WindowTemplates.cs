using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.UI;

/// <summary>
/// The templates of the window views, built in code. A window whose screen is not built yet gets a
/// minimal template: the view's root stretched over its canvas with a background panel; the
/// screens replace their row with their own builder.
/// </summary>
public static partial class WindowTemplates
{
    public const string BackgroundPart = "Background";
    public const string HintTextPart = "HintText";
    public const string TitlePart = "Title";
    public const string WindowFolder = "WindowViews/";
    public const string PopupFolder = "PopupWindowViews/";

    private static readonly TemplatePart[] WindowParts =
    {
        new(BackgroundPart, typeof(Image)),
        new(BackgroundPart + "/" + TitlePart, typeof(Label)),
    };

    private static readonly TemplatePart[] PopupParts =
    {
        new("Veil", typeof(Image)),
        new("Frame/" + TitlePart, typeof(Label)),
    };

    /// <summary>A library with every window template and the other packaged templates.</summary>
    public static TemplateLibrary CreateLibrary()
    {
        var library = new TemplateLibrary();
        foreach (var (folder, view) in WindowTemplateTable.Rows)
            library.Add(folder, Custom(view) ?? Minimal(view, folder == PopupFolder));
        return library;
    }

    /// <summary>
    /// The minimal template of a view type: a full-screen background, or a veil and a frame for a
    /// popup, with the window's name as its title.
    /// </summary>
    public static ViewTemplate Minimal(Type view, bool popup = false) => new(view.Name, root =>
    {
        root.AddComponent((Component)Activator.CreateInstance(view)!);
        TemplateKit.Stretch(root);
        var body = popup ? TemplateKit.PopupFrame(root, new Vector2(1400, 800)) : TemplateKit.Panel(root, BackgroundPart, TemplateKit.Shade).GameObject;
        TemplateKit.Title(body, TitlePart, TitleOf(view));
    }, popup ? PopupParts : WindowParts);

    private static string TitleOf(Type view) => view.Name.EndsWith("View", StringComparison.Ordinal) ? view.Name[..^4] : view.Name;

    private static ViewTemplate? Custom(Type view)
    {
        if (view == typeof(HelpsWordsPopupView))
            return HelpsWordsPopup();
        if (view == typeof(LobbyView))
            return Lobby();
        if (view == typeof(TimerBeforeBattleView))
            return MatchTemplates.TimerBeforeBattle();
        if (view == typeof(BattleResultView))
            return MatchTemplates.BattleResult();
        if (view == typeof(BattleWindowView))
            return BattleWindowTemplate.Build();
        if (view == typeof(TryConnectView))
            return TryConnectTemplate.Create();
        if (view == typeof(RefreshConnectView))
            return RefreshConnectView.Template();
        return null;
    }

    // The floating hint: a dark plate with the text near the bottom; it blocks no clicks.
    private static ViewTemplate HelpsWordsPopup() => new(nameof(HelpsWordsPopupView), root =>
    {
        root.AddComponent(new HelpsWordsPopupView());
        TemplateKit.Stretch(root);
        var plate = TemplateKit.Box(root, HintTextPart, new Vector2(1600, 140), TemplateKit.Shade, new Vector2(0, -470));
        plate.RaycastTarget = false;
        var label = UiFactory.CreateStretched(plate.GameObject, "Text").GameObject.AddComponent<Label>();
        label.FontSize = 48;
        label.Alignment = ETextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        label.Color = TemplateKit.Ink;
        plate.GameObject.SetActive(false);
    }, new[] { new TemplatePart(HintTextPart, typeof(Image)), new TemplatePart(HintTextPart + "/Text", typeof(Label)) });
}
