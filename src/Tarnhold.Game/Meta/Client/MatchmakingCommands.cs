using Tarnhold.Game.Meta.Records;
using Tarnhold.Game.Meta.Records.Matches;

namespace Tarnhold.Game.Meta.Client;

// Matchmaking commands: ask for a match, poll its players and state, fetch the battle server's
// address, leave it, and the in-battle checks. Match tokens are not secrets of the player's
// account, but they are only ever logged by the matchmaking window itself.
internal sealed class MatchmakingCommands(MetaTransport transport, MetaSession session) : MetaCommandFamily(transport, session)
{
    /// <summary>Queues "wonna_fight"; the callback gets the answer text unread. False when refused.</summary>
    public bool WannaFight(WebAction callback, bool isTournament)
    {
        var body = WithSuid().Add("is_tournament", isTournament).ToString();
        return MakeRequest("wonna_fight", body, callback) != null;
    }

    /// <summary>
    /// Polls the forming match: null for a refused request or an answer that is not "ok";
    /// otherwise the state callback first gets the match state's name and then the match's record
    /// is returned.
    /// </summary>
    public async Task<GetBattleResultResponse.Dummy?> GetFightOpponents(string? matchUid, Action<string>? matchStateCallback)
    {
        var body = WithSuid().Add("match_uid", matchUid).ToString();
        var request = MakeRequest("get_players_for_match", body);
        if (request == null)
            return null;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.GetBattleResultResponse);
        if (answer == null || !answer.IsOk)
            return null;
        matchStateCallback?.Invoke(answer.value.state ?? string.Empty);
        return answer.value;
    }

    /// <summary>Asks for the battle server's address; the answer text unread, or null when refused.</summary>
    public async Task<string?> GetMatchInfo(string? match_uid)
    {
        var body = WithSuid().Add("match_uid", match_uid).ToString();
        var request = MakeRequest("get_match_info", body);
        if (request == null)
            return null;
        return await request.AwaitData();
    }

    /// <summary>Queues "leave_match"; the callback gets the answer text unread. False when refused.</summary>
    public bool LeaveMatch(string? match_uid, WebAction callback)
    {
        var body = WithSuid().Add("match_uid", match_uid).ToString();
        return MakeRequest("leave_match", body, callback) != null;
    }

    /// <summary>Queues "get_battle_player_state"; the callback gets the record whatever its "err_mes".</summary>
    public bool GetPlayerStateInBattle(string? match_uid, bool is_in_battle, Action<GetPlayerStateInBattleResponse> callback)
    {
        var body = WithSuid().Add("match_uid", match_uid).Add("is_in_battle", is_in_battle).ToString();
        return MakeRequest("get_battle_player_state", body, text =>
            callback(MetaJson.Read(text, MetaJsonContext.Default.GetPlayerStateInBattleResponse) ?? new GetPlayerStateInBattleResponse())) != null;
    }

    /// <summary>Queues "get_battle_social_info"; the callback gets the record whatever its "err_mes".</summary>
    public bool SocialInBattle(string? matchUid, Action<SocialInBattleResponse> callbackAction)
    {
        var body = WithSuid().Add("match_uid", matchUid).ToString();
        return MakeRequest("get_battle_social_info", body, text =>
            callbackAction(MetaJson.Read(text, MetaJsonContext.Default.SocialInBattleResponse) ?? new SocialInBattleResponse())) != null;
    }

    /// <summary>Queues "push_ping_info" without a session id; the answer is not read.</summary>
    public void PushPingInfo(int losedPings, int averagePingMs, int msPeriod)
    {
        var body = new MetaBody().Add("losed_pings", losedPings).Add("average_ping_ms", averagePingMs).Add("ms_period", msPeriod).ToString();
        MakeRequest("push_ping_info", body);
    }
}
