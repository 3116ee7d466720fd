using System.Globalization;
using Tarnhold.Game.Meta.Records;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Meta.Client;

// The global rating and the tournament's state, end, standings and tickets. These are awaited:
// each ends once its answer has been handled, or at once when its path is already queued.
internal sealed class TournamentCommands(MetaTransport transport, MetaSession session) : MetaCommandFamily(transport, session)
{
    /// <summary>
    /// "get_all_rating" with the first <paramref name="first"/> rows, read whatever "err_mes" says
    /// (an error answer gives no rows and an empty own row); null when refused.
    /// </summary>
    public async Task<(ViewsHelper.RatingRowStruct[] Rows, ViewsHelper.RatingRowStruct Self)?> GetRatingList(int first)
    {
        var request = MakeRequest("get_all_rating", WithSuid().Add("first", first).ToString());
        if (request == null)
            return null;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.GetRatingResponse);
        var value = answer?.value ?? new Records.Progression.GetRatingResponse.RatingResponseValue();
        var rows = new ViewsHelper.RatingRowStruct[value.all.Length];
        for (int i = 0; i < rows.Length; i++)
            rows[i] = RatingRow(value.all[i] ?? new());
        return (rows, RatingRow(value.selfRating));
    }

    private static ViewsHelper.RatingRowStruct RatingRow(Records.Progression.GetRatingResponse.RatingNode node) => new()
    {
        name = node.PlayerName ?? string.Empty,
        position = node.Position.ToString(CultureInfo.InvariantCulture),
        rating = node.RatingValue.ToString(CultureInfo.InvariantCulture),
        uriOfAvatar = node.AvatarUrl ?? string.Empty,
        idOfAvatar = node.AvatarId,
        self = node.ItsMe,
    };

    /// <summary>"get_tournament_info": the "ok" answer's value, or null for an error answer or a refused request.</summary>
    public async Task<GetTournamentInfoResponse.Dummy?> GetTournamentInfo()
    {
        var request = MakeRequest("get_tournament_info", WithSuid().ToString());
        if (request == null)
            return null;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.GetTournamentInfoResponse);
        return answer != null && answer.IsOk ? answer.value : null;
    }

    /// <summary>
    /// "get_tournament_end": the "ok" answer's value; any other answer fails, and its code is
    /// logged. A refused request sends nothing.
    /// </summary>
    public async Task<MetaResult<GetTournamentEndResponse.Dummy>> GetTournamentEnd()
    {
        var request = MakeRequest("get_tournament_end", WithSuid().ToString());
        if (request == null)
            return MetaResult<GetTournamentEndResponse.Dummy>.Refused;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.GetTournamentEndResponse);
        if (answer != null && answer.IsOk)
            return MetaResult<GetTournamentEndResponse.Dummy>.Ok(answer.value);
        Log.Error("get_tournament_end return request is ERROR:" + answer?.err_mes);
        return MetaResult<GetTournamentEndResponse.Dummy>.Failed;
    }

    /// <summary>"get_tournament_rating": an "ok" answer's standings go to <paramref name="callback"/>.</summary>
    public async Task GetTournamentRating(Action<GetTournamentRatingResponse.RatingResponseValue>? callback)
    {
        var request = MakeRequest("get_tournament_rating", WithSuid().ToString());
        if (request == null)
            return;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.GetTournamentRatingResponse);
        if (answer != null && answer.IsOk)
            callback?.Invoke(answer.value);
    }

    /// <summary>
    /// "buy_tournament_ticket" for <paramref name="ticketCount"/> tickets: on "ok" the player's gold
    /// becomes the answer's and true is returned; false for any other answer or a refused request.
    /// </summary>
    public async Task<bool> TryBuyTicketForGold(int ticketCount)
    {
        var request = MakeRequest("buy_tournament_ticket", WithSuid().Add("ticket_count", ticketCount).ToString());
        if (request == null)
            return false;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.TryBuyTicketResponse);
        if (answer == null || !answer.IsOk)
            return false;
        if (Player != null)
            Player.GoldValue = answer.value.treasureValue;
        return true;
    }
}
