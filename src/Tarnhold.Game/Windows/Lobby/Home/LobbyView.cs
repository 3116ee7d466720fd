using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// The view of <see cref="LobbyVm"/>. For now it carries the play button only; its click raises
/// <see cref="OnClickPlayBattleButton"/>.
/// </summary>
public class LobbyView : ViewBase
{
    public const string PlayBattleButtonPart = "Background/PlayBattleButton";

    public Button? PlayBattleButton;

    public event Action? OnClickPlayBattleButton;

    protected override void Awake()
    {
        PlayBattleButton ??= GameObject.Find(PlayBattleButtonPart)?.GetComponent<Button>();
    }

    protected override void OnEnable() => PlayBattleButton?.AddCustomEvent(() => OnClickPlayBattleButton?.Invoke());

    protected override void OnDisable() => PlayBattleButton?.RemoveCustomEvent();
}
