using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

internal sealed partial class MetaCommands
{
    /// <summary>The tickets a Knight tournament pays by place: medal, first and last place, tickets.</summary>
    private static readonly (string Medal, int High, int Low, int Tickets)[] TournamentPrizes =
    [
        ("Gold", 1, 1, 5),
        ("Silver", 2, 3, 3),
        ("Bronze", 4, 10, 2),
        ("Iron", 11, 50, 1),
    ];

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
        if (!TournamentEndDue(a))
            return Error("tournament_result_not_ready");
        int place = TournamentPosition(a);
        var rewards = new JsonArray();
        string medal = "None";
        foreach (var prize in TournamentPrizes)
        {
            if (place < prize.High || place > prize.Low)
                continue;
            medal = prize.Medal;
            var reward = new JsonObject { ["quantity"] = prize.Tickets, ["type"] = "TournamentTicket", ["day"] = 0, ["isNew"] = false, ["armyShardType"] = "None" };
            Grant(a, reward);
            rewards.Add(reward);
            break;
        }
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
        a.TournamentBattles = 0;
        a.TournamentWins = 0;
        a.TournamentRating = 0;
        a.TournamentRound.Clear();
        _log.Info("tournament end: place " + place);
        return Ok(end);
    }
}
