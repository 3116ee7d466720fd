/*
 * Builds the object trees of the popup windows, one method per template, which Find picks by view
 * type. Each method pairs a builder, which adds the view and its children to the root, with a list
 * of parts given as path and component type. Object names are a contract: views look their parts
 * up by path, so a renamed child must also be renamed in the view's path constant. Text passed a
 * null key gets no table entry and stays empty until code fills it.
 */
using System.Numerics;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.Windows.Lobby.Start;

public static partial class StartWindowTemplates
{
    private static ViewTemplate Polices() => new(nameof(PolicesView), root =>
    {
        var frame = Popup(root, new PolicesView(), "PolicesTitle");
        // The rows are 150 apart and 130 high, which leaves 20 between the buttons.
        Button(frame, "EulaButton", "PolicesEula", new Vector2(0, 150), new Vector2(900, 130));
        Button(frame, "PoliciesButton", "PolicesPrivacy", new Vector2(0, 0), new Vector2(900, 130));
        Button(frame, "LicenseButton", "PolicesLicense", new Vector2(0, -150), new Vector2(900, 130));
        Button(frame, "CloseButton", "Close", new Vector2(0, -320), back: true);
    }, new[]
    {
        P<CustomButton>(PolicesView.EulaButtonPart), P<CustomButton>(PolicesView.PoliciesButtonPart),
        P<CustomButton>(PolicesView.LicenseButtonPart), P<CustomButton>(ClosablePopupView.CloseButtonPart),
    });

    /// <summary>
    /// Serves popups that differ only in view type and texts. The template takes its name from
    /// TView, so each view type gets its own, and the close button path comes from the shared base
    /// view.
    /// </summary>
    private static ViewTemplate InfoPopup<TView>(string titleKey, string textKey) where TView : ClosablePopupView, new() => new(typeof(TView).Name, root =>
    {
        var frame = Popup(root, new TView(), titleKey);
        Text(frame, "Text", textKey, 44f, new Vector2(0, 40), new Vector2(1350, 480));
        Button(frame, "CloseButton", "Close", new Vector2(0, -320), back: true);
    }, new[] { P<CustomButton>(ClosablePopupView.CloseButtonPart) });

    /// <summary>
    /// Assembled by hand rather than through Popup, because here the veil needs its own name and a
    /// button. The frame size repeats Popup's default of 1500 by 860, so a change there has to be
    /// made here too.
    /// </summary>
    private static ViewTemplate Telegram() => new(nameof(TelegramPopupView), root =>
    {
        root.AddComponent(new TelegramPopupView());
        TemplateKit.Stretch(root);
        var veil = TemplateKit.Panel(root, "BigBackButton", TemplateKit.Veil);
        // Makes the whole veil clickable. It is a plain Button, hence P<Button> in the list below
        // where the other two are CustomButton.
        veil.GameObject.AddComponent(new Button { TargetGraphic = veil });
        var frame = TemplateKit.Box(root, "Frame", new Vector2(1500, 860), TemplateKit.Frame).GameObject;
        TemplateKit.Title(frame, WindowTemplates.TitlePart, string.Empty).GameObject.AddComponent(new LocalizedLabel(Table, "TelegramTitle"));
        Text(frame, "Text", "TelegramText", 48f, new Vector2(0, 60), new Vector2(1300, 380));
        Button(frame, "BackButton", "Back", new Vector2(-330, -300), back: true);
        Button(frame, "ConfirmButton", "TelegramOpen", new Vector2(330, -300));
    }, new[]
    {
        P<Button>(TelegramPopupView.BigBackButtonPart), P<CustomButton>(TelegramPopupView.BackButtonPart),
        P<CustomButton>(TelegramPopupView.ConfirmButtonPart),
    });

    private static ViewTemplate News() => new(nameof(NewsPopupView), root =>
    {
        var frame = Popup(root, new NewsPopupView(), "NewsTitle");
        Text(frame, "Text", "NewsText", 48f, new Vector2(0, 60), new Vector2(1300, 380));
        // Both buttons carry the same caption, so only their object names tell them apart for the
        // view. At x -330 and 330 with the default width of 520, they leave 140 between them.
        Button(frame, "ContinueButton", "Continue", new Vector2(-330, -300));
        Button(frame, "SecondContinueButton", "Continue", new Vector2(330, -300));
    }, new[] { P<CustomButton>(NewsPopupView.ContinueButtonPart), P<CustomButton>(NewsPopupView.SecondContinueButtonPart) });

    private static ViewTemplate AuthorisationError() => new(nameof(AuthorisationErrorPopupView), root =>
    {
        var frame = Popup(root, new AuthorisationErrorPopupView(), "AuthErrorTitle");
        Text(frame, "Text", "AuthErrorText", 46f, new Vector2(0, 60), new Vector2(1300, 400));
        // Takes exactly the same place as "Text" and starts hidden; code that shows it must hide
        // the other, or the two messages overlap.
        Text(frame, "ServerText", "AuthErrorServerText", 46f, new Vector2(0, 60), new Vector2(1300, 400)).GameObject.SetActive(false);
        Button(frame, "BackButton", "Back", new Vector2(-330, -300), back: true);
        Button(frame, "ConfirmButton", "Continue", new Vector2(330, -300));
    }, new[] { P<CustomButton>(AuthorisationErrorPopupView.BackButtonPart), P<CustomButton>(AuthorisationErrorPopupView.ConfirmButtonPart) });

    /// <summary>
    /// Shared by the confirmations in which the player types a text. With withDescription true,
    /// textKey is ignored and the description is left for code to fill; with false, the label takes
    /// the table entry textKey.
    /// </summary>
    private static ViewTemplate TypedConfirm<TView>(string titleKey, string? textKey, bool withDescription) where TView : TypedConfirmView, new() => new(typeof(TView).Name, root =>
    {
        var frame = Popup(root, new TView(), titleKey);
        Text(frame, "Description", withDescription ? null : textKey, 44f, new Vector2(0, 170), new Vector2(1350, 220));
        // Two rects of zero size that only mark positions. ConfirmBlock starts at the same point
        // as CenterPos, (0, -40).
        UiFactory.CreateRect(frame, "UpperPos", new Vector2(0, 120), Vector2.Zero);
        UiFactory.CreateRect(frame, "CenterPos", new Vector2(0, -40), Vector2.Zero);
        var block = UiFactory.CreateRect(frame, "ConfirmBlock", new Vector2(0, -40), new Vector2(900, 130)).GameObject;
        var fieldImage = TemplateKit.Box(block, "ConfirmText", new Vector2(900, 120), TemplateKit.Shade);
        var field = fieldImage.GameObject.AddComponent(new InputField { TargetGraphic = fieldImage });
        var typed = UiFactory.CreateStretched(fieldImage.GameObject, "Text", 16f).GameObject.AddComponent<Label>();
        typed.FontSize = 56f;
        typed.Alignment = ETextAnchor.MiddleCenter;
        typed.Color = TemplateKit.Ink;
        // Lets clicks pass through the label to the image behind it, which is the input field's
        // target.
        typed.RaycastTarget = false;
        // The field shows what is typed through this label, so it has to be linked after both
        // exist.
        field.TextComponent = typed;
        Button(frame, "CancelButton", "Cancel", new Vector2(-330, -300), back: true);
        Button(frame, "ConfirmButton", "Confirm", new Vector2(330, -300));
    }, new[]
    {
        P<InputField>(TypedConfirmView.ConfirmTextPart), P<CustomButton>(TypedConfirmView.CancelButtonPart),
        P<CustomButton>(TypedConfirmView.ConfirmButtonPart), P<Label>("Frame/Description"),
    });

    private static ViewTemplate SaveDataSelector() => new(nameof(SaveDataSelectorPopupView), root =>
    {
        var frame = Popup(root, new SaveDataSelectorPopupView(), "SaveDataTitle", new Vector2(1800, 950));
        // Columns 780 wide at -430 and 430 span 40 to 820 on either side, which leaves 80 between
        // them and fits the 1800 frame.
        Column(frame, "Local", "SaveDataDevice", -430);
        Column(frame, "Cloud", "SaveDataCloud", 430);
        Button(frame, "BackButton", "Back", new Vector2(-600, -380), new Vector2(420, 130), back: true);
        Button(frame, "AgreementButton", "SaveDataAgreement", new Vector2(450, -380), new Vector2(700, 130));
    }, new[]
    {
        P<Label>(SaveDataSelectorPopupView.LocalColumn + "Date"), P<Label>(SaveDataSelectorPopupView.CloudColumn + "Gold"),
        P<CustomButton>(SaveDataSelectorPopupView.LocalColumn + "ChooseButton"), P<CustomButton>(SaveDataSelectorPopupView.CloudColumn + "ChooseButton"),
        P<CustomButton>(SaveDataSelectorPopupView.BackButtonPart), P<CustomButton>(SaveDataSelectorPopupView.AgreementButtonPart),
    });

    /// <summary>
    /// Both columns use the same child names, so the column's own name is what separates them in a
    /// path. The four value labels have no key, as their text depends on the save; rows are 80
    /// apart and 70 high.
    /// </summary>
    private static void Column(Tarnhold.Engine.Scene.GameObject frame, string name, string titleKey, float x)
    {
        var column = UiFactory.CreateRect(frame, name, new Vector2(x, 20), new Vector2(780, 640)).GameObject;
        Text(column, "Caption", titleKey, 50f, new Vector2(0, 260), new Vector2(760, 80));
        Text(column, "Date", null, 42f, new Vector2(0, 160), new Vector2(760, 70));
        Text(column, "Gold", null, 42f, new Vector2(0, 80), new Vector2(760, 70));
        Text(column, "SpentTalents", null, 42f, new Vector2(0, 0), new Vector2(760, 70));
        Text(column, "FreeTalents", null, 42f, new Vector2(0, -80), new Vector2(760, 70));
        Button(column, "ChooseButton", "SaveDataChoose", new Vector2(0, -220), new Vector2(460, 130));
    }

    private static ViewTemplate DataTransfer() => new(nameof(DataTransferConfirmView), root =>
    {
        var frame = Popup(root, new DataTransferConfirmView(), "TransferTitle", new Vector2(1600, 900));
        var card = UiFactory.CreateRect(frame, "Card", new Vector2(0, 100), new Vector2(1200, 300)).GameObject;
        TemplateKit.Box(card, "PlayerIcon", new Vector2(220, 220), TemplateKit.Greyed, new Vector2(-450, 0));
        // Centred on the icon's right edge, -450 + 110 = -340, and near its bottom, so it sits as
        // a badge over the lower right corner.
        TemplateKit.Box(card, "AuthImage", new Vector2(90, 90), TemplateKit.Accent, new Vector2(-340, -90));
        Text(card, "PlayerName", null, 50f, new Vector2(120, 80), new Vector2(800, 70));
        Text(card, "PlayerGold", null, 44f, new Vector2(120, 0), new Vector2(800, 70));
        Text(card, "PlayerLevel", null, 44f, new Vector2(120, -80), new Vector2(800, 70));
        var link = Text(frame, "TextWithLink", "TransferText", 40f, new Vector2(0, -140), new Vector2(1400, 160));
        link.RaycastTarget = true;
        // The view's OnEnable looks for a Button on this label and skips the link when there is
        // none, so without it clicks on the text do nothing.
        link.GameObject.AddComponent(new Button { TargetGraphic = link });
        Button(frame, "CancelButton", "TransferNo", new Vector2(-330, -330), back: true);
        Button(frame, "ContinueButton", "TransferYes", new Vector2(330, -330));
    }, new[]
    {
        P<Image>(DataTransferConfirmView.PlayerIconPart), P<Label>(DataTransferConfirmView.PlayerNamePart),
        P<CustomButton>(DataTransferConfirmView.CancelButtonPart), P<CustomButton>(DataTransferConfirmView.ContinueButtonPart),
    });
}
