/*
 * Builds and runs the connection-lost window. Template assembles a stretched root with a dimmed
 * backdrop, a frame, a label and the update button, which it assigns to the view directly.
 * OnEnable attaches ClickUpdate to that button, and OnDisable detaches it.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>
/// The view of <see cref="RefreshConnectVM"/>: one update button that raises
/// <see cref="OnClickUpdateButton"/> once per enabling, then lets go of its listener.
/// </summary>
public class RefreshConnectView : ViewBase
{
    public const string UpdateButtonPart = "Frame/UpdateButton";

    public Button? UpdateButton;

    public event Action? OnClickUpdateButton;

    public static ViewTemplate Template() => new(nameof(RefreshConnectView), root =>
    {
        var view = root.AddComponent(new RefreshConnectView());
        root.RectTransform?.Stretch();
        UiFactory.CreateStretched(root, WindowTemplates.BackgroundPart).GameObject.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.6f) });
        var frame = UiFactory.CreateImage(root, "Frame", Vector2.Zero, new Vector2(800, 420), new Color(0.16f, 0.18f, 0.24f, 1f)).GameObject;
        UiFactory.CreateLabel(frame, "Text", "Connection lost.", 44, new Vector2(0, 100), new Vector2(720, 80));
        // The frame and button names together form the path in UpdateButtonPart, so renaming
        // either one means changing the constant too.
        view.UpdateButton = UiFactory.CreateButton(frame, "UpdateButton", "Update", new Vector2(0, -80), new Vector2(400, 110), new Color(0.3f, 0.65f, 0.35f, 1f));
    }, new[] { new TemplatePart(UpdateButtonPart, typeof(Button)) });

    protected override void OnEnable() => UpdateButton?.OnClick.AddListener(ClickUpdate);

    protected override void OnDisable() => UpdateButton?.OnClick.RemoveListener(ClickUpdate);

    /// <summary>
    /// Plays the click sound, raises the event, then detaches itself, so a second press raises
    /// nothing until OnEnable attaches the listener again.
    /// </summary>
    private void ClickUpdate()
    {
        ViewEvents.Of(Context).PlaySound(ESoundType.Button);
        OnClickUpdateButton?.Invoke();
        UpdateButton?.OnClick.RemoveListener(ClickUpdate);
    }
}
