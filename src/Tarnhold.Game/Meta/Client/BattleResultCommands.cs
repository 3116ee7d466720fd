using Tarnhold.Game.Meta.Records;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.Meta.Records.Tournaments;

namespace Tarnhold.Game.Meta.Client;

// The battle result polls and the winning-series progress.
internal sealed class BattleResultCommands(MetaTransport transport, MetaSession session) : MetaCommandFamily(transport, session)
{
    /// <summary>Tries of one result poll.</summary>
    public const int BattleResultTries = 16;

    /// <summary>The pause after a "not ready" answer before the next try.</summary>
    public const int BattleResultNotReadyPauseMs = 500;

    /// <summary>
    /// Polls "get_battle_result" up to 16 times. An "ok" answer with a place goes to the callback;
    /// an "ok" answer without one (place −1) calls <paramref name="notReadyCallback"/> and waits
    /// 500 ms, except on the last try, whose answer goes to the callback as it is; any other answer
    /// is retried at once. Every try also fetches the winning-series progress. A refused request
    /// ends the poll without a callback.
    /// </summary>
    public async Task GetBattleResult(string? match_uid, Action<GetBattleResultResponse> callback, Action? notReadyCallback)
    {
        var body = WithSuid().Add("match_uid", match_uid).ToString();
        for (int i = 0; i < BattleResultTries; i++)
        {
            var request = MakeRequest("get_battle_result", body);
            if (request == null)
                return;
            var battleInfo = Player?.BattleInfoData;
            if (battleInfo != null)
                battleInfo.activeBattleUID = string.Empty;
            var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.GetBattleResultResponse);
            await GetSerialProgress();
            if (answer == null || !answer.IsOk)
                continue;
            if (answer.value.positionInBattle != -1 || i == BattleResultTries - 1)
            {
                callback(answer);
                return;
            }
            notReadyCallback?.Invoke();
            await Context.Scheduler.DelayMs(BattleResultNotReadyPauseMs);
        }
    }

    /// <summary>The same poll for a tournament battle; it neither clears the match record nor fetches the series.</summary>
    public async Task GetTournamentBattleResult(string? match_uid, Action<GetTournamentBattleResultResponse> callback, Action? notReadyCallback)
    {
        var body = WithSuid().Add("match_uid", match_uid).ToString();
        for (int i = 0; i < BattleResultTries; i++)
        {
            var request = MakeRequest("get_tournament_battle_result", body);
            if (request == null)
                return;
            var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.GetTournamentBattleResultResponse);
            if (answer == null || !answer.IsOk)
                continue;
            if (answer.value.positionInBattle != -1 || i == BattleResultTries - 1)
            {
                callback(answer);
                return;
            }
            notReadyCallback?.Invoke();
            await Context.Scheduler.DelayMs(BattleResultNotReadyPauseMs);
        }
    }

    /// <summary>Fetches the winning-series progress into the player's meta state when the answer is "ok".</summary>
    public async Task GetSerialProgress()
    {
        var request = MakeRequest("get_serial_progress", WithSuid().ToString());
        if (request == null)
            return;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.SerialRewardResponse);
        if (answer != null && answer.IsOk && Player != null)
            Player.WinningSerial = answer.value;
    }
}
