using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>A chest picture of the lobby: the kind's colours, closed or open; a click raises <see cref="OnClickOnChestButton"/>.</summary>
public sealed class LobbyChestPicture : Component
{
    public Image? image;
    public Button? button;

    public EChestType Kind { get; private set; }
    public bool IsOpen { get; private set; }

    public event Action? OnClickOnChestButton;

    /// <summary>Shows a chest of <paramref name="kind"/>; None shows an open wooden chest.</summary>
    public void Show(EChestType kind, bool open)
    {
        Kind = kind;
        IsOpen = open || kind == EChestType.None;
        if (image != null)
            image.Sprite = Context.Atlas.Get(LobbyArt.Chest(kind == EChestType.None ? EChestType.Wood : kind, IsOpen));
    }

    protected override void OnEnable() => button?.OnClick.AddListener(Raise);

    protected override void OnDisable() => button?.OnClick.RemoveListener(Raise);

    private void Raise() => OnClickOnChestButton?.Invoke();
}
