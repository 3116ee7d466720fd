using System.Numerics;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Connection;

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
        TemplateKit.Stretch(root);
        var frame = TemplateKit.PopupFrame(root, new Vector2(900, 460));
        TemplateKit.Localize(TemplateKit.Title(frame, "Text", "", 48f), "ConnectionLost");
        view.UpdateButton = TemplateKit.Localize(TemplateKit.Button(frame, "UpdateButton", "", new Vector2(0, -60), new Vector2(440, 120)), "ConnectionUpdate");
    }, new[] { new TemplatePart(UpdateButtonPart, typeof(Button)) });

    protected override void OnEnable() =>
        ViewsHelper.AddButtonEvent(UpdateButton, ClickUpdate, ESoundType.Button, playAnimation: true);

    protected override void OnDisable() => UpdateButton?.RemoveCustomEvent();

    // Works once per enabling: the listener lets go of the button after its first click.
    private void ClickUpdate()
    {
        OnClickUpdateButton?.Invoke();
        ViewsHelper.RemoveButtonEvent(UpdateButton, needDoKill: false);
    }
}
