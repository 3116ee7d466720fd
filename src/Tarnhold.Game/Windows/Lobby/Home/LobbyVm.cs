using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The lobby window. For now: its play button opens the matchmaking popup for a normal battle.</summary>
public class LobbyVm : ViewModelBase<LobbyView>
{
    public LobbyVm(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    protected override void OnEngage()
    {
        if (view != null)
            view.OnClickPlayBattleButton += PlayBattle;
    }

    protected override void OnDisengage()
    {
        if (view != null)
            view.OnClickPlayBattleButton -= PlayBattle;
    }

    /// <summary>Redraws the lobby from the player's meta state. The lobby's own drawing fills it.</summary>
    public virtual void Update()
    {
    }

    /// <summary>Redraws the hand of cards after a card answer.</summary>
    public virtual void UpdateCardInHand()
    {
    }

    /// <summary>Shows a critical experience gain of several steps.</summary>
    public virtual void ShowCriticalXp(int countOfSteps)
    {
    }

    /// <summary>Opens the matchmaking popup and asks it for a normal match.</summary>
    public void PlayBattle()
    {
        var windows = gameCore?.windowsState;
        if (windows == null)
            return;
        windows.SetPopupWindow<TimerBeforeBattleVM>();
        windows.GetWindow<TimerBeforeBattleVM>()?.InitWindowForBattle();
    }
}
