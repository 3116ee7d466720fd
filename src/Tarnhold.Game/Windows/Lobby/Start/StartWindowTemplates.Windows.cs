/*
 * Builds the object trees of the loading, server-work, update and message-box windows. The first
 * three fill the screen through Window, and the message box uses Popup. As in the popup templates,
 * child names must match the path constants of the views, and labels with a null key wait for code
 * to fill them.
 */
using System.Numerics;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Connection;

namespace Tarnhold.Game.Windows.Lobby.Start;

public static partial class StartWindowTemplates
{
    private static readonly Tarnhold.Engine.Rendering.Color Track = Tarnhold.Engine.Rendering.Color.FromBytes(52, 58, 66);

    private static ViewTemplate Loading() => new(nameof(LoadingView), root =>
    {
        var body = Window(root, new LoadingView(), "LoadingTitle");
        // Shares its centre (0, -120) with the forward button below; LoadingView shows one and
        // hides the other, so moving one means moving both.
        var bar = UiFactory.CreateRect(body, "ProgressBar", new Vector2(0, -120), new Vector2(1500, 140)).GameObject;
        var track = TemplateKit.Box(bar, "Track", new Vector2(1400, 56), Track, new Vector2(0, 20)).GameObject;
        var fill = UiFactory.CreateStretched(track, "Fill").GameObject.AddComponent<Image>();
        fill.Color = TemplateKit.Accent;
        // FillAmount, which LoadingView raises from 0 to 1, only shows on a filled image; the
        // horizontal method makes it grow along the track.
        fill.Type = EImageType.Filled;
        fill.FillMethod = EFillMethod.Horizontal;
        fill.FillAmount = 0f;
        var percent = Text(bar, "ProcCount", null, 44f, new Vector2(0, -50), new Vector2(400, 60));
        // Matches the empty bar until the first percentage step writes its own text.
        percent.Text = "0%";
        Text(body, "LoadingCaption", null, 48f, new Vector2(0, 100), new Vector2(1800, 200));
        var version = Text(body, "VersionText", null, 36f, new Vector2(-40, 40), new Vector2(500, 60));
        var rt = version.GameObject.RectTransform!;
        // Anchor and pivot both move to the lower right corner, so the position (-40, 40) becomes
        // an inset from that corner at any screen size.
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 0);
        rt.Pivot = new Vector2(1, 0);
        version.Alignment = ETextAnchor.LowerRight;
        Button(body, "ForwardButton", "LoadingForward", new Vector2(0, -120), new Vector2(620, 170)).GameObject.SetActive(false);
    }, new[]
    {
        P<Image>(LoadingView.SliderPart),
        P<Label>(LoadingView.ProcCountPart),
        P<Label>(LoadingView.CaptionPart),
        P<Label>(LoadingView.VersionTextPart),
        P<CustomButton>(LoadingView.ForwardButtonPart),
    });

    private static ViewTemplate ServerWork() => new(nameof(ServerWorkView), root =>
    {
        var body = Window(root, new ServerWorkView(), "ServerWorkTitle");
        Text(body, "Description", null, 52f, new Vector2(0, 160), new Vector2(1900, 320));
        var timer = UiFactory.CreateRect(body, "Timer", new Vector2(0, -100), new Vector2(1300, 160)).GameObject;
        for (int i = 0; i < 8; i++)
        {
            // Integer division groups the digits in pairs: 140 between neighbours in a pair and
            // 180 from one pair to the next. For i = 0 to 3, x is -620, -480, -300 and -160.
            float x = -560 + i * 140 + (i / 2) * 40 - 60;
            TemplateKit.Box(timer, "Cell" + i, new Vector2(110, 150), TemplateKit.Frame, new Vector2(x, 0));
            // Digits are siblings of their cells, not children, so the path is the timer's plus
            // "/Digit" and the index, 0 to 7.
            var digit = Text(timer, "Digit" + i, null, 96f, new Vector2(x, 0), new Vector2(110, 150));
            digit.Text = "0";
        }
        Button(body, "RebootButton", "ServerWorkRetry", new Vector2(0, -360));
    }, new[]
    {
        P<Label>(ServerWorkView.DescriptionPart),
        P<Label>(ServerWorkView.TimerPart + "/Digit0"),
        P<Label>(ServerWorkView.TimerPart + "/Digit7"),
        P<CustomButton>(ServerWorkView.RebootButtonPart),
    });

    private static ViewTemplate UpdateApp() => new(nameof(UpdateAppView), root =>
    {
        var body = Window(root, new UpdateAppView(), "UpdateAppTitle");
        Text(body, "Description", "UpdateAppText", 52f, new Vector2(0, 120), new Vector2(1900, 300));
        // The first "UpdateAppButton" is the object name the view's path depends on, the second
        // the key of the caption; they can change separately.
        Button(body, "UpdateAppButton", "UpdateAppButton", new Vector2(0, -260));
    }, new[] { P<CustomButton>(UpdateAppView.UpdateButtonPart) });

    private static ViewTemplate MessageBox() => new(nameof(MessageBoxView), root =>
    {
        var frame = Popup(root, new MessageBoxView(), "MessageBoxTitle");
        // Has no key because the message differs per use, while the title above is a fixed table
        // entry.
        Text(frame, "Message", null, 50f, new Vector2(0, 40), new Vector2(1300, 420));
        Button(frame, "AcceptButton", "Ok", new Vector2(0, -300));
    }, new[] { P<Label>(MessageBoxView.MessagePart), P<CustomButton>(MessageBoxView.AcceptButtonPart) });
}
