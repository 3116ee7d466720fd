/*
 * Prepares the battle result window and answers its buttons. InitWindow runs while the window is
 * hidden: it reports the outcome, loads the avatars and has the view fill its table. OnEngage
 * later connects the view's events and shows the gold, and OnDisengage disconnects the same
 * handlers. Lobby, replay and reward clicks are passed on to GameCore and its windows.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>
/// The battle result window. It is prepared while hidden (analytics, avatars, the table) and set
/// as the window after the gold and chest screens.
/// </summary>
public class BattleResultVM : ViewModelBase<BattleResultView>
{
    public BattleResultVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>Prepares the table for <paramref name="result"/> without showing the window.</summary>
    public async Task InitWindow(GetBattleResultResponse.Dummy result)
    {
        if (gameCore != null)
        {
            // First place counts as a win and any place from 2 on as a defeat; zero or a negative
            // place reports neither.
            if (result.positionInBattle == 1)
                AppAnalytics.ScreenWin(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
            else if (result.positionInBattle >= 2)
                AppAnalytics.ScreenDefeat(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
        }
        var avatars = new Dictionary<string, TextureHandle?>(StringComparer.Ordinal);
        // Avatars are awaited one after another, so the table is filled only once the last has
        // arrived. They are keyed by localUid, the key the view looks them up with.
        foreach (var p in result.players)
        {
            var picture = gameCore == null ? null : await gameCore.GetRemoteTexture(p.avatarUrl, p.avatarId);
            if (p.localUid != null)
                avatars[p.localUid] = picture;
        }
        view?.InitWindow(result, avatars, gameCore?.metaPlayer?.WinningSerial);
    }

    protected override void OnEngage()
    {
        if (view == null)
            return;
        // Each handler added here is removed in OnDisengage; otherwise engaging again would run it
        // twice per click.
        view.OnLobbyClick += GoToLobby;
        view.OnStartBattleClick += PlayBattle;
        view.OnSerialRewardButton += GetSerialReward;
        // Read on engaging rather than in InitWindow, so the amount is the one held when the
        // window opens.
        view.SetGold(gameCore?.metaPlayer?.GoldValue ?? 0);
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnLobbyClick -= GoToLobby;
        view.OnStartBattleClick -= PlayBattle;
        view.OnSerialRewardButton -= GetSerialReward;
    }

    private void GoToLobby()
    {
        if (gameCore == null)
            return;
        AppAnalytics.BattleResultsMainMenu(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
        gameCore.ReturnToLobby();
    }

    private void PlayBattle()
    {
        var windows = gameCore?.windowsState;
        // Checked before the analytics call, so a replay is not counted when there is no window
        // state to open the timer in.
        if (gameCore == null || windows == null)
            return;
        AppAnalytics.BattleResultsRepeat(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
        gameCore?.CloseLobbyPopups();
        windows.SetPopupWindow<TimerBeforeBattleVM>();
        windows.GetWindow<TimerBeforeBattleVM>()?.InitWindowForBattle();
    }

    /// <summary>The winning-series reward is taken through the controller's lobby flows.</summary>
    private void GetSerialReward() => gameCore?.GetSerialReward();
}
