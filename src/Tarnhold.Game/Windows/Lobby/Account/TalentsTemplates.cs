/*
 * Builds two windows in code: the talents page and the popup that confirms its reset. Each
 * template joins a view type's name, a build function and a list of parts with their component
 * types. The build function adds the view to the root, creates the children and stores the created
 * controls in the view's fields, which is how the view gets its buttons and price labels.
 */
using System.Numerics;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The templates of the talents window and of its reset confirmation.</summary>
public static class TalentsTemplates
{
    /// <summary>
    /// The last segment of each button path repeats the name given to that button in the build
    /// functions below, so a rename has to be made in both places.
    /// </summary>
    public const string BackButtonPart = "Background/backButton";
    public const string ResetButtonPart = "Background/Page/resetButton";
    public const string ResetDisabledButtonPart = "Background/Page/resetDisabledButton";
    public const string CancelButtonPart = "Frame/cancelButton";
    public const string ConfirmButtonPart = "Frame/confirmButton";

    public static ViewTemplate StatsInfo() => new(nameof(StatsInfoView), root =>
    {
        // Painting into the atlas comes before the icons that refer to its sprites; keep that
        // order here and for the stat icons below.
        LobbyArt.Paint(root.Context.Atlas);
        var view = root.AddComponent(new StatsInfoView());
        TemplateKit.Stretch(root);
        var back = TemplateKit.Panel(root, WindowTemplates.BackgroundPart, LobbyKit.Back).GameObject;
        LobbyKit.Text(back, WindowTemplates.TitlePart, "TalentsTitle", 72, new Vector2(0, 470), new Vector2(1200, 100), TemplateKit.Accent, bold: true);
        view.backButton = LobbyKit.Button(back, "backButton", "TalentsBack", new Vector2(-1000, 470), new Vector2(300, 110), TemplateKit.Greyed, 44);
        var page = LobbyKit.Plate(back, "Page", new Vector2(0, -40), new Vector2(1900, 800));
        LobbyKit.Icon(page, "Knight", LobbyArt.Knight, new Vector2(-700, 100), new Vector2(360, 360));
        // Caption keys are paired by index with KnightStatArt.All, so both must keep the same
        // order and All must hold at least three entries.
        string[] stats = { "LobbyLeadership", "LobbySpeed", "LobbyRecruitment" };
        KnightStatArt.Paint(root.Context.Atlas);
        for (int i = 0; i < stats.Length; i++)
        {
            // Rows go down in steps of 90: y is 250, 160 and 70.
            var y = 250 - i * 90;
            LobbyKit.Icon(page, "StatIcon" + i, KnightStatArt.All[i].SpriteId, new Vector2(-340, y), new Vector2(56, 56));
            LobbyKit.Text(page, "Stat" + i, stats[i], 44, new Vector2(-100, y), new Vector2(400, 60), TemplateKit.Ink, ETextAnchor.MiddleLeft, true);
        }
        var text = LobbyKit.Text(page, "Text", "TalentsPage", 40, new Vector2(250, -150), new Vector2(1300, 260), TemplateKit.Ink, ETextAnchor.UpperLeft);
        text.Wrap = true;
        // Size and position are shared by the reset button and its twin, so they cover the same
        // spot and InitResetButton can swap one for the other without a visible shift.
        var size = new Vector2(460, 130);
        var at = new Vector2(600, -320);
        // No caption key is passed, because the button carries two texts: a caption moved 90 to
        // the left and the price 110 to the right of the centre.
        view.resetButton = LobbyKit.Button(page, "resetButton", null, at, size, LobbyKit.Red);
        LobbyKit.Text(view.resetButton.GameObject, "Caption", "TalentsReset", 44, new Vector2(-90, 0), new Vector2(240, 110), bold: true);
        view.resetCost = LobbyKit.Price(view.resetButton.GameObject, "resetCost", new Vector2(110, 0), 56);
        view.resetDisabledButton = LobbyKit.Twin(page, "resetDisabledButton", null, at, size);
        LobbyKit.Text(view.resetDisabledButton.GameObject, "Caption", "TalentsReset", 44, new Vector2(-90, 0), new Vector2(240, 110), bold: true);
        view.resetCostDisabled = LobbyKit.Price(view.resetDisabledButton.GameObject, "resetCostDisabled", new Vector2(110, 0), 56);
    }, new[]
    {
        new TemplatePart(BackButtonPart, typeof(CustomButton)),
        new TemplatePart(ResetButtonPart, typeof(CustomButton)),
        new TemplatePart(ResetDisabledButtonPart, typeof(CustomButton)),
    });

    /// <summary>
    /// The popup's view declares no lookup by path, so the two assignments at the end are what
    /// connect its buttons to the confirm and cancel events.
    /// </summary>
    public static ViewTemplate ConfirmReset() => new(nameof(ConfrimResetStatsPopupView), root =>
    {
        var view = root.AddComponent(new ConfrimResetStatsPopupView());
        TemplateKit.Stretch(root);
        var frame = TemplateKit.PopupFrame(root, new Vector2(1300, 640));
        LobbyKit.Text(frame, WindowTemplates.TitlePart, "TalentsResetTitle", 64, new Vector2(0, 220), new Vector2(1200, 90), TemplateKit.Accent, bold: true);
        var text = LobbyKit.Text(frame, "Text", "TalentsResetText", 44, new Vector2(0, 40), new Vector2(1100, 200));
        text.Wrap = true;
        // The button centres lie 560 apart and each is 440 wide, which leaves a gap of 120 between
        // them.
        view.cancelButton = LobbyKit.Button(frame, "cancelButton", "TalentsResetCancel", new Vector2(-280, -200), new Vector2(440, 130), TemplateKit.Greyed, 48);
        view.confirmButton = LobbyKit.Button(frame, "confirmButton", "TalentsResetConfirm", new Vector2(280, -200), new Vector2(440, 130), LobbyKit.Red, 48);
    }, new[]
    {
        new TemplatePart("Veil", typeof(Image)),
        new TemplatePart(CancelButtonPart, typeof(CustomButton)),
        new TemplatePart(ConfirmButtonPart, typeof(CustomButton)),
    });
}
