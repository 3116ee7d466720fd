using System.Net;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Progression.Tournaments;

namespace Tarnhold.Game.App;

// Everything around one match: the hand-off from matchmaking to the battle driver, the result
// polls after the battle and the windows they lead through, and the resume of a match the meta
// server still holds for the player when the lobby loads.
public partial class GameCore
{
    private int _summaries;

    /// <summary>Hands a match found by the matchmaking window to the battle driver.</summary>
    public void StartNetBattle(string matchToken, IPEndPoint serverEp, int localPort, bool isTournament) =>
        battleDriver?.StartNetBattle(matchToken, serverEp, localPort, isTournament);

    /// <summary>
    /// Asks the meta server for the result of an ended battle and leads the player through the
    /// result windows. When the poll ends without a result (every try failed, or it was refused),
    /// the player is taken back to the lobby rather than left on the battle or waiting window.
    /// </summary>
    public void SummarizeBattle(string matchToken, bool isTournament) => _ = SummarizeBattleAsync(matchToken, isTournament);

    /// <summary><see cref="SummarizeBattle"/>, awaitable; ends when the result poll has ended.</summary>
    public async Task SummarizeBattleAsync(string? matchToken, bool isTournament)
    {
        windowsState?.GetWindow<TryConnectVM>()?.Disengage();
        audioDriver?.StopBackgroundMusic();
        audioDriver?.ResetMixerGroupOnBackgroundSource();
        if (string.IsNullOrEmpty(matchToken) || metaClient == null)
            return;
        int summary = ++_summaries;
        bool delivered = false;
        try
        {
            if (isTournament)
            {
                await metaClient.GetTournamentBattleResult(matchToken, r =>
                {
                    delivered = true;
                    HandleTournamentBattleResult(r);
                }, HandleBattleResultNotReady);
            }
            else
            {
                await metaClient.GetBattleResult(matchToken, r =>
                {
                    delivered = true;
                    HandleBattleResult(r);
                }, HandleBattleResultNotReady);
            }
        }
        catch (Exception e)
        {
            Context.Log.Exception("GameCore.SummarizeBattle", e);
        }
        // A later summary has taken over the windows; this one leaves them alone.
        if (!delivered && summary == _summaries)
        {
            Context.Log.Warning("No battle result arrived; back to the lobby");
            ReturnToLobby();
        }
    }

    /// <summary>Shows the waiting window, once however many not-ready answers come.</summary>
    public void HandleBattleResultNotReady()
    {
        var notReady = windowsState?.GetWindow<BattleResultNotReadyVM>();
        if (notReady != null && !notReady.IsActive)
            windowsState!.SetWindow<BattleResultNotReadyVM>();
    }

    /// <summary>An ordinary battle's result: the result window is prepared, the gold and chest screen shown.</summary>
    public void HandleBattleResult(GetBattleResultResponse result)
    {
        if (!result.IsOk)
            return;
        _ = windowsState?.GetWindow<BattleResultVM>()?.InitWindow(result.value);
        var chests = result.value.chests;
        var chestType = chests.Length > 0 ? MetaEnum.ParseName(chests[0].chestType, EChestType.None) : EChestType.None;
        ShowGoldAndChest(result.value.gold, chestType, result.value);
    }

    /// <summary>A tournament battle's result: the result table is prepared and the battle-end window shown.</summary>
    public void HandleTournamentBattleResult(GetTournamentBattleResultResponse result)
    {
        if (!result.IsOk || windowsState == null)
            return;
        var table = windowsState.GetWindow<TournamentBattleResultVM>();
        if (table != null)
            Forget(table.InitWindow(result.value), "TournamentBattleResultVM.InitWindow");
        windowsState.SetWindow<TournamentBattleEndVM>();
        windowsState.GetWindow<TournamentBattleEndVM>()?.InitWindow(result.value);
    }

    /// <summary>The gold and chest screen, which leads on to the result table through <see cref="OpenBattleResult"/>.</summary>
    protected virtual void ShowGoldAndChest(int gold, EChestType chestType, GetBattleResultResponse.Dummy result)
    {
        // The answer's gold is the player's gold after the battle, which the result table shows.
        if (metaPlayer != null)
            metaPlayer.GoldValue = gold;
        ShowChest(gold, chestType, EWindow.Battle, result);
    }

    /// <summary>Resumes a match the server still holds; true when it took over the lobby's start.</summary>
    public bool TryHandleBattleInfo()
    {
        var info = metaPlayer?.BattleInfoData;
        if (info == null
            || !MetaEnum.TryParseName<EMatchPlayerState>(info.battle_player_state, out var playerState)
            || !MetaEnum.TryParseName<EMatchingState>(info.battle_state, out var matchState)
            || !MetaEnum.TryParseName<EMatchType>(info.match_type, out var matchType))
            return false;
        bool tournament = matchType == EMatchType.Tournament;
        if (playerState == EMatchPlayerState.Inactive)
        {
            SummarizeBattle(info.activeBattleUID ?? string.Empty, tournament);
            return true;
        }
        switch (matchState)
        {
            case EMatchingState.Matching:
            case EMatchingState.Full:
            case EMatchingState.Countdown:
                var timer = windowsState?.GetWindow<TimerBeforeBattleVM>();
                if (timer == null)
                    return false;
                CloseLobbyPopups();
                windowsState!.SetPopupWindow<TimerBeforeBattleVM>();
                var response = new WannaFightResponse();
                response.value.match_uid = info.match_uid;
                response.value.start_date = info.start_date;
                response.value.countdown = info.countdown;
                response.value.max_ms_to_battle = info.max_ms_to_battle;
                if (tournament)
                    timer.HandleWannaFightTournamentResponse(response);
                else
                    timer.HandleWannaFightResponse(response);
                return true;
            case EMatchingState.Fight:
            case EMatchingState.Done:
            case EMatchingState.TermOk:
                SummarizeBattle(info.activeBattleUID ?? string.Empty, tournament);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Closes the popups the lobby left open (the tournament information, the settings, a card's
    /// information) before a battle's countdown or the battle itself takes the screen, so none is
    /// drawn over it. The countdown, the connection popup and the floating hint stay.
    /// </summary>
    public void CloseLobbyPopups()
    {
        var windows = windowsState;
        if (windows == null)
            return;
        // A copy: each popup leaves the registry's list as it closes.
        foreach (var popup in windows.ActivePopupWindows.ToArray())
        {
            if (popup is not (TimerBeforeBattleVM or TryConnectVM or HelpsWordsPopupVM))
                popup.Disengage();
        }
    }

    /// <summary>Sets the battle result window.</summary>
    public void OpenBattleResult() => windowsState?.SetWindow<BattleResultVM>();

    /// <summary>Raises the battle's exit popup above the battle window.</summary>
    public void ExitBattle() => windowsState?.SetPopupWindow<BattleExitPopupVM>();
}
