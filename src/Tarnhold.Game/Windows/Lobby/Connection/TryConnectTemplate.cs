/*
 * Builds the widget tree of the connection popup in code and hands its references to a
 * TryConnectView. Create pairs the Build callback with a list of part paths and their component
 * types; Build makes three stretched panels that share one frame, plus an exit button beside them.
 * The view later shows one panel at a time, so the panels can occupy the same area.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Connection;

/// <summary>The template of <see cref="TryConnectView"/>: a dimmed screen, a frame with the three mode panels and the exit button.</summary>
public static class TryConnectTemplate
{
    /// <summary>
    /// Paths are relative to the template root and nest by concatenation: ResendRequestButton comes
    /// out as "Frame/ResendRequestPanel/ResendRequestButton". Build writes the object names as
    /// separate literals, so a rename has to be made in both places.
    /// </summary>
    public const string Frame = "Frame";
    public const string TimeoutPanel = Frame + "/TimeoutPanel";
    public const string TimeoutImage = TimeoutPanel + "/TimeoutImage";
    public const string ResendRequestPanel = Frame + "/ResendRequestPanel";
    public const string ResendRequestButton = ResendRequestPanel + "/ResendRequestButton";
    public const string InterruptPanel = Frame + "/InterruptPanel";
    public const string ExitButton = Frame + "/ExitButton";

    private static readonly Color Go = Color.FromBytes(76, 160, 88);
    private static readonly Color Stop = Color.FromBytes(184, 70, 64);

    public static ViewTemplate Create() => new(nameof(TryConnectView), Build, new[]
    {
        new TemplatePart(TimeoutPanel, typeof(RectTransform)),
        new TemplatePart(TimeoutImage, typeof(Image)),
        new TemplatePart(ResendRequestPanel, typeof(RectTransform)),
        new TemplatePart(ResendRequestButton, typeof(Button)),
        new TemplatePart(InterruptPanel, typeof(RectTransform)),
        new TemplatePart(ExitButton, typeof(Button)),
    });

    private static void Build(GameObject root)
    {
        // TryConnectView does no lookup of its own, so each field must be assigned here. One left
        // null raises no error, because the view uses null-conditional calls: its button or panel
        // would simply not respond.
        var view = root.AddComponent(new TryConnectView());
        TemplateKit.Stretch(root);
        var frame = TemplateKit.PopupFrame(root, new Vector2(1000, 560));

        var timeout = UiFactory.CreateStretched(frame, "TimeoutPanel").GameObject;
        TemplateKit.Localize(TemplateKit.Title(timeout, "Text", "", 48f), "ConnectingToServer");
        view.timeoutImage = TemplateKit.Box(timeout, "TimeoutImage", new Vector2(120, 120), TemplateKit.Accent, new Vector2(0, 30));
        view.timeoutPanel = timeout;

        var resend = UiFactory.CreateStretched(frame, "ResendRequestPanel").GameObject;
        TemplateKit.Localize(TemplateKit.Title(resend, "Text", "", 48f), "NoConnectionToServer");
        view.resendRequestButton = TemplateKit.Localize(TemplateKit.Button(resend, "ResendRequestButton", "", new Vector2(0, 30), new Vector2(440, 120), Go), "ConnectTryAgain");
        view.resendRequestPanel = resend;

        var interrupt = UiFactory.CreateStretched(frame, "InterruptPanel").GameObject;
        TemplateKit.Localize(TemplateKit.Title(interrupt, "Text", "", 48f), "ServerRefusedRequest");
        var hint = TemplateKit.Localize(UiFactory.CreateLabel(interrupt, "Hint", "", 40f, new Vector2(0, 30), new Vector2(900, 120)), "RestartToGoOn");
        hint.Color = TemplateKit.Ink;
        view.interruptPanel = interrupt;

        // Outside the panels: every mode offers the restart.
        view.exitButton = TemplateKit.Localize(TemplateKit.Button(frame, "ExitButton", "", new Vector2(0, -180), new Vector2(440, 120), Stop), "ConnectRestart");
        // The time-out panel stays active, which makes waiting the starting look. Its picture
        // pulses only after ConnectionTimeout is called.
        resend.SetActive(false);
        interrupt.SetActive(false);
    }
}
