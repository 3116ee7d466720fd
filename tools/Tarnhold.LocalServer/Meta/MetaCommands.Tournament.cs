using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

internal sealed partial class MetaCommands
{
    private static readonly DateTimeOffset RoundOrigin = new(1970, 1, 1, 0, 0, 0, MetaState.ServerOffset);

    private int RoundSeconds => Math.Max(1, State.Options.TournamentSeconds);

    /// <summary>The tournament now running: rounds of <see cref="MetaServerOptions.TournamentSeconds"/> from midnight, UTC+3.</summary>
    private int CurrentRound => (int)Math.Floor((State.Now - RoundOrigin).TotalSeconds / RoundSeconds);

    private DateTimeOffset TournamentEndTime => RoundOrigin.AddSeconds((double)(CurrentRound + 1) * RoundSeconds);

    /// <summary>The round the account played in, or -1 when it has not played since its last end.</summary>
    private static int RoundOf(MetaAccount a)
    {
        foreach (int round in a.TournamentRound)
            return round;
        return -1;
    }

    /// <summary>True when the account played in a tournament that is over and has not fetched its end.</summary>
    private bool TournamentResultWaiting(MetaAccount a) => a.TournamentBattles > 0 && RoundOf(a) >= 0 && RoundOf(a) < CurrentRound;

    /// <summary>
    /// The tournament's end is offered: its result waits and the store can save the end. While the
    /// store cannot be written the result keeps waiting for a start where it can.
    /// </summary>
    private bool TournamentEndDue(MetaAccount a) => State.KeepsChanges && TournamentResultWaiting(a);

    /// <summary>Ties the account's tournament values to the running round before a battle counts in it.</summary>
    private void EnterTournamentRound(MetaAccount a)
    {
        if (RoundOf(a) == CurrentRound)
            return;
        a.TournamentRound.Clear();
        a.TournamentRound.Add(CurrentRound);
    }

    private int TournamentSecondsLeft() => (int)Math.Max(0, (TournamentEndTime - State.Now).TotalSeconds);

    private static string Medal(int rating) => rating switch
    {
        >= 150 => "Gold",
        >= 90 => "Silver",
        >= 60 => "Bronze",
        >= 30 => "Iron",
        > 0 => "Brass",
        _ => "None",
    };

    private JsonObject TournamentInfo(MetaAccount a) => new()
    {
        ["tournament_type"] = "Knight",
        ["tournament_caption"] = "Knight tournament",
        ["tournament_start_date"] = MetaState.Text(TournamentEndTime.AddDays(-1)),
        ["tournament_end_date"] = MetaState.Text(TournamentEndTime),
        ["is_tournament_result_accessed"] = TournamentEndDue(a),
        ["tournament_result"] = new JsonObject { ["tournament_type"] = "Knight", ["is_tournament_reward_accessed"] = TournamentEndDue(a) },
        ["status"] = "Process",
        ["tournamentTimerSeconds"] = TournamentSecondsLeft(),
        ["tournamentOriginTime"] = 86400,
    };

    private JsonObject TournamentState(MetaAccount a)
    {
        var battles = new JsonArray();
        for (int i = 0; i < 5; i++)
            battles.Add(new JsonObject { ["ticketCost"] = 1, ["rating"] = 30 });
        return new JsonObject
        {
            ["is_tournament_result_accessed"] = TournamentEndDue(a),
            ["tournamentType"] = "Knight",
            ["status"] = "Process",
            ["isTournamentActive"] = true,
            ["tournamentTimerSeconds"] = TournamentSecondsLeft(),
            ["ticketCount"] = a.Tickets,
            ["treasureValue"] = a.Gold,
            ["storeSpecialOfferCount"] = 0,
            ["nextBattleTicketCost"] = 1,
            ["nextBattleIndex"] = a.TournamentBattles,
            ["battlesData"] = battles,
            ["currentRating"] = a.TournamentRating,
            ["currentSurvivors"] = 0,
            ["currentPosition"] = TournamentPosition(a),
            ["currentMedalType"] = Medal(a.TournamentRating),
            ["ticketGoldCost"] = TicketGoldCost,
            ["place_ranges"] = PlaceRanges(),
        };
    }

    /// <summary>The account's place among the accounts that fought in the same round; -1 before its first battle.</summary>
    private int TournamentPosition(MetaAccount a)
    {
        if (a.TournamentBattles == 0)
            return -1;
        int place = 1;
        foreach (var other in State.Accounts)
        {
            if (other != a && other.TournamentBattles > 0 && RoundOf(other) == RoundOf(a) && other.TournamentRating > a.TournamentRating)
                place++;
        }
        return place;
    }

    private JsonObject TournamentRating(MetaAccount a)
    {
        var all = new JsonArray();
        JsonObject? self = null;
        int players = 0;
        foreach (var other in State.Accounts)
        {
            if (other != a && (other.TournamentBattles == 0 || RoundOf(other) != RoundOf(a)))
                continue;
            players++;
            var row = new JsonObject
            {
                ["position"] = TournamentPosition(other),
                ["currentMedalType"] = Medal(other.TournamentRating),
                ["playerName"] = other.Name,
                ["totalBattles"] = other.TournamentBattles,
                ["totalWins"] = other.TournamentWins,
                ["ratingValue"] = other.TournamentRating,
                ["itsMe"] = other == a,
                ["avatarId"] = other.AvatarId,
                ["avatarUrl"] = "",
            };
            if (other == a)
                self = (JsonObject)row.DeepClone();
            all.Add(row);
        }
        return new JsonObject { ["totalTournamentPlayers"] = players, ["selfRating"] = self, ["all"] = all };
    }
}
