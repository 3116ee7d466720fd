/*
 * Serves the Knight tournament screens, sells tickets and closes a finished tournament for an
 * account. TournamentRounds does the timing and ranking, while the battles, wins and rating shown
 * here are read from the accounts. A tournament is closed per account when its client asks for the
 * end: the place is worked out, its tickets are granted and the tournament values are cleared,
 * which also stops the end from being paid again. The same prize table feeds both the ranges shown
 * to the client and the payment.
 */
using System.Text.Json.Nodes;
using Tarnhold.Engine.Logging;

namespace Tarnhold.LocalServer.Meta;

/// <summary>The Knight tournament: its state and rating, tickets, and the end that pays by place.</summary>
internal sealed class TournamentCommands(MetaState state, ILog log) : CommandFamily(state)
{
    private const int TicketGoldCost = 100;

    /// <summary>The tickets a Knight tournament pays by place: medal, first and last place, tickets.</summary>
    private static readonly (string Medal, int High, int Low, int Tickets)[] TournamentPrizes =
    [
        ("Gold", 1, 1, 5),
        ("Silver", 2, 3, 3),
        ("Bronze", 4, 10, 2),
        ("Iron", 11, 50, 1),
    ];

    /// <summary>
    /// Works out rounds and places from the state at each call and stores no results, so nothing
    /// here needs refreshing when a round changes.
    /// </summary>
    public TournamentRounds Rounds { get; } = new(state);

    public void Register(CommandRoutes routes)
    {
        routes.Session("get_tournament_info", (a, _) => Ok(TournamentState(a)));
        // Not wrapped in Ok like its neighbours, because TournamentEnd may answer with an error
        // and wraps its own success.
        routes.Session("get_tournament_end", (a, _) => TournamentEnd(a));
        routes.Session("get_tournament_rating", (a, _) => Ok(TournamentRating(a)));
        routes.Session("buy_tournament_ticket", BuyTickets);
    }

    private JsonObject TournamentState(MetaAccount a)
    {
        // Five equal entries for display, at one ticket and 30 rating; the number of battles
        // counted is not limited by them.
        var battles = new JsonArray();
        for (int i = 0; i < 5; i++)
            battles.Add(new JsonObject { ["ticketCost"] = 1, ["rating"] = 30 });
        return new JsonObject
        {
            ["is_tournament_result_accessed"] = Rounds.EndDue(a),
            ["tournamentType"] = "Knight",
            ["status"] = "Process",
            ["isTournamentActive"] = true,
            ["tournamentTimerSeconds"] = Rounds.SecondsLeft(),
            ["ticketCount"] = a.Tickets,
            ["treasureValue"] = a.Gold,
            ["storeSpecialOfferCount"] = 0,
            ["nextBattleTicketCost"] = 1,
            ["nextBattleIndex"] = a.TournamentBattles,
            ["battlesData"] = battles,
            ["currentRating"] = a.TournamentRating,
            ["currentSurvivors"] = 0,
            ["currentPosition"] = Rounds.Position(a),
            ["currentMedalType"] = TournamentRounds.Medal(a.TournamentRating),
            ["ticketGoldCost"] = TicketGoldCost,
            ["place_ranges"] = PlaceRanges(),
        };
    }

    /// <summary>
    /// Lists the accounts that fought in the same round as this one, in the order the state holds
    /// them and not by place; the position in a row comes from Rounds.
    /// </summary>
    private JsonObject TournamentRating(MetaAccount a)
    {
        var all = new JsonArray();
        JsonObject? self = null;
        int players = 0;
        foreach (var other in State.Accounts)
        {
            // The asking account is kept even with no battles, so its own row exists, then with
            // position -1. Others need at least one battle and the same round.
            if (other != a && (other.TournamentBattles == 0 || TournamentRounds.RoundOf(other) != TournamentRounds.RoundOf(a)))
                continue;
            players++;
            var row = new JsonObject
            {
                ["position"] = Rounds.Position(other),
                ["currentMedalType"] = TournamentRounds.Medal(other.TournamentRating),
                ["playerName"] = other.Name,
                ["totalBattles"] = other.TournamentBattles,
                ["totalWins"] = other.TournamentWins,
                ["ratingValue"] = other.TournamentRating,
                ["itsMe"] = other == a,
                ["avatarId"] = other.AvatarId,
                ["avatarUrl"] = "",
            };
            // The row also goes into the full list, and a JSON node can have only one parent, so
            // the own row is a copy.
            if (other == a)
                self = (JsonObject)row.DeepClone();
            all.Add(row);
        }
        return new JsonObject { ["totalTournamentPlayers"] = players, ["selfRating"] = self, ["all"] = all };
    }

    private JsonObject BuyTickets(MetaAccount a, JsonObject body)
    {
        // The limit of 1 to 10 keeps the cost between 100 and 1000 gold; zero or a negative count
        // would otherwise give tickets away for nothing or add gold.
        if (Int(body, "ticket_count") is not int count || count is < 1 or > 10)
            return BadArgument("ticket_count");
        int cost = count * TicketGoldCost;
        if (a.Gold < cost)
            return Error("not_enougth_money");
        a.Gold -= cost;
        a.Tickets += count;
        return Ok(new JsonObject { ["treasureValue"] = a.Gold, ["tickets_count"] = a.Tickets });
    }

    private static JsonArray PlaceRanges()
    {
        var ranges = new JsonArray();
        foreach (var prize in TournamentPrizes)
        {
            ranges.Add(new JsonObject
            {
                ["high_place"] = prize.High,
                ["low_place"] = prize.Low,
                ["medalType"] = prize.Medal,
                ["quantity"] = prize.Tickets,
                ["type"] = "TournamentTicket",
            });
        }
        return ranges;
    }

    /// <summary>
    /// The end of the tournament the account played in, once that tournament is over: its final
    /// place pays its tickets, and the account starts the next tournament afresh. While the store
    /// cannot be written the end is not ready: it keeps waiting, with its tickets, untouched.
    /// </summary>
    private JsonObject TournamentEnd(MetaAccount a)
    {
        // Refuses while the round still runs, when the account has no battles to settle, or when
        // changes cannot be kept.
        if (!Rounds.EndDue(a))
            return Error("tournament_result_not_ready");
        // Must be read before the values are cleared below, since an account with no battles has
        // position -1. Equal ratings share a place: two leaders are both 1 and the next is 3.
        int place = Rounds.Position(a);
        var rewards = new JsonArray();
        string medal = "None";
        foreach (var prize in TournamentPrizes)
        {
            // The ranges do not overlap, so at most one prize pays: place 3 falls in 2 to 3 and
            // gives Silver with 3 tickets. Place 51 matches none and leaves the medal "None" and
            // the rewards empty.
            if (place < prize.High || place > prize.Low)
                continue;
            medal = prize.Medal;
            var reward = new JsonObject { ["quantity"] = prize.Tickets, ["type"] = "TournamentTicket", ["day"] = 0, ["isNew"] = false, ["armyShardType"] = "None" };
            MetaRewards.Grant(a, reward);
            rewards.Add(reward);
            break;
        }
        // Built before the reset so that playerRating still holds the rating of the finished
        // tournament.
        var end = new JsonObject
        {
            ["tournamentType"] = "Knight",
            ["currentMedalType"] = medal,
            ["playerRating"] = a.TournamentRating,
            ["newSkinType"] = 7,
            ["chestType"] = "None",
            ["position"] = place,
            ["rewards"] = rewards,
            ["army_shard"] = new JsonObject { ["quantity"] = 0, ["target_full_quantity"] = 10, ["shard_type"] = "Infernal" },
        };
        // With no battles and no round left, EndDue turns false and a repeated request is refused.
        // Tickets are not part of the reset, so bought and won ones carry over.
        a.TournamentBattles = 0;
        a.TournamentWins = 0;
        a.TournamentRating = 0;
        a.TournamentRound.Clear();
        log.Info("tournament end: place " + place);
        return Ok(end);
    }
}
