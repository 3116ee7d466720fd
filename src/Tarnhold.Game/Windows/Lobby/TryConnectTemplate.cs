/*
 * Describes and builds the connection window in code. Create returns a template that pairs the
 * Build routine with the paths and component types of the window's parts. Build adds the view
 * first, then creates the objects and stores those the view works with in its fields. The three
 * mode panels stretch over the same frame, and a new window starts with the timeout panel alone.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The template of <see cref="TryConnectView"/>: a dimmed screen, a frame with the three mode panels and the exit button.</summary>
public static class TryConnectTemplate
{
    /// <summary>
    /// Each path extends its parent's, so ResendRequestButton comes out as
    /// Frame/ResendRequestPanel/ResendRequestButton. Build names the objects inside the frame with
    /// its own literals, so a rename has to be made in both places.
    /// </summary>
    public const string Frame = "Frame";
    public const string TimeoutPanel = Frame + "/TimeoutPanel";
    public const string TimeoutImage = TimeoutPanel + "/TimeoutImage";
    public const string ResendRequestPanel = Frame + "/ResendRequestPanel";
    public const string ResendRequestButton = ResendRequestPanel + "/ResendRequestButton";
    public const string InterruptPanel = Frame + "/InterruptPanel";
    public const string ExitButton = Frame + "/ExitButton";

    /// <summary>
    /// Alpha 0.6 leaves what lies behind the window partly visible; the other colours are opaque.
    /// </summary>
    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    private static readonly Color Panel = new(0.16f, 0.18f, 0.24f, 1f);
    private static readonly Color Accent = new(0.93f, 0.73f, 0.25f, 1f);
    private static readonly Color Go = new(0.3f, 0.65f, 0.35f, 1f);
    private static readonly Color Stop = new(0.72f, 0.27f, 0.25f, 1f);

    /// <summary>
    /// The panels are listed by RectTransform, as plain containers; the image and the buttons by
    /// their own component type.
    /// </summary>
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
        var view = root.AddComponent(new TryConnectView());
        root.RectTransform?.Stretch();
        UiFactory.CreateStretched(root, WindowTemplates.BackgroundPart).GameObject.AddComponent(new Image { Color = Dim });
        var frame = UiFactory.CreateImage(root, Frame, Vector2.Zero, new Vector2(900, 520), Panel).GameObject;

        var timeout = UiFactory.CreateStretched(frame, "TimeoutPanel").GameObject;
        UiFactory.CreateLabel(timeout, "Text", "Connecting to the server…", 44, new Vector2(0, 150), new Vector2(820, 80));
        view.timeoutImage = UiFactory.CreateImage(timeout, "TimeoutImage", new Vector2(0, 10), new Vector2(120, 120), Accent);
        view.timeoutPanel = timeout;

        var resend = UiFactory.CreateStretched(frame, "ResendRequestPanel").GameObject;
        UiFactory.CreateLabel(resend, "Text", "No connection to the server.", 44, new Vector2(0, 150), new Vector2(820, 80));
        view.resendRequestButton = UiFactory.CreateButton(resend, "ResendRequestButton", "Try again", new Vector2(0, 10), new Vector2(420, 110), Go);
        view.resendRequestPanel = resend;

        var interrupt = UiFactory.CreateStretched(frame, "InterruptPanel").GameObject;
        UiFactory.CreateLabel(interrupt, "Text", "The server refused the request. Restart the game.", 40, new Vector2(0, 120), new Vector2(820, 140));
        view.interruptPanel = interrupt;

        // A child of the frame and not of a panel, so switching panels does not hide it.
        view.exitButton = UiFactory.CreateButton(frame, "ExitButton", "Restart", new Vector2(0, -170), new Vector2(420, 110), Stop);
        // Without these two calls the texts of all three panels would show over one another.
        resend.SetActive(false);
        interrupt.SetActive(false);
    }
}
