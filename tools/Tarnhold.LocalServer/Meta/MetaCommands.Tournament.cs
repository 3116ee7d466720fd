using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

internal sealed partial class MetaCommands
{
    /// <summary>The tournament runs for the server day and ends at the next midnight, UTC+3.</summary>
    private DateTimeOffset TournamentEndTime
        => new(State.Today.AddDays(1).ToDateTime(TimeOnly.MinValue), MetaState.ServerOffset);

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

    private JsonObject TournamentInfo() => new()
    {
        ["tournament_type"] = "Knight",
        ["tournament_caption"] = "Knight tournament",
        ["tournament_start_date"] = MetaState.Text(TournamentEndTime.AddDays(-1)),
        ["tournament_end_date"] = MetaState.Text(TournamentEndTime),
        ["is_tournament_result_accessed"] = false,
        ["tournament_result"] = new JsonObject { ["tournament_type"] = "Knight", ["is_tournament_reward_accessed"] = false },
        ["status"] = "Process",
        ["tournamentTimerSeconds"] = TournamentSecondsLeft(),
        ["tournamentOriginTime"] = 86400,
    };

    private JsonObject TournamentState(MetaAccount a)
    {
        var battles = new JsonArray();
        for (int i = 0; i < 5; i++)
            battles.Add(new JsonObject { ["ticketCost"] = 1, ["rating"] = 30 });
        var ranges = new JsonArray();
        string[] medals = ["Gold", "Silver", "Bronze", "Iron", "Brass"];
        for (int i = 0; i < medals.Length; i++)
        {
            ranges.Add(new JsonObject
            {
                ["high_place"] = i * 10 + 1,
                ["low_place"] = i * 10 + 10,
                ["medalType"] = medals[i],
                ["quantity"] = 500 - 100 * i,
                ["type"] = "Money",
            });
        }
        return new JsonObject
        {
            ["is_tournament_result_accessed"] = false,
            ["tournamentType"] = "Knight",
            ["status"] = "Process",
            ["isTournamentActive"] = true,
            ["tournamentTimerSeconds"] = TournamentSecondsLeft(),
            ["ticketCount"] = a.Tickets,
            ["treasureValue"] = a.Gold,
            ["storeSpecialOfferCount"] = 0,
            ["nextBattleTicketCost"] = 1,
            ["nextBattleIndex"] = a.TournamentBattles + 1,
            ["battlesData"] = battles,
            ["currentRating"] = a.TournamentRating,
            ["currentSurvivors"] = 0,
            ["currentPosition"] = TournamentPosition(a),
            ["currentMedalType"] = Medal(a.TournamentRating),
            ["ticketGoldCost"] = TicketGoldCost,
            ["place_ranges"] = ranges,
        };
    }

    /// <summary>The account's place among the accounts that have fought in the tournament; -1 before its first battle.</summary>
    private int TournamentPosition(MetaAccount a)
    {
        if (a.TournamentBattles == 0)
            return -1;
        int place = 1;
        foreach (var other in State.Accounts)
        {
            if (other != a && other.TournamentBattles > 0 && other.TournamentRating > a.TournamentRating)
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
            if (other.TournamentBattles == 0 && other != a)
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

    private JsonObject TournamentEnd(MetaAccount a) => new()
    {
        ["tournamentType"] = "Knight",
        ["currentMedalType"] = Medal(a.TournamentRating),
        ["playerRating"] = a.TournamentRating,
        ["newSkinType"] = 7,
        ["chestType"] = "Wood",
        ["position"] = TournamentPosition(a),
        ["rewards"] = MetaRecords.List(MetaRecords.Chest("Wood")),
        ["army_shard"] = new JsonObject { ["quantity"] = 0, ["target_full_quantity"] = 10, ["shard_type"] = "Infernal" },
    };
}
