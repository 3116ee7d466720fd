/*
 * Answers the trophy road and rating list commands from the accounts in the shared state. The road
 * is not stored: its steps, rewards and statuses are computed from the step number, the account's
 * rating and its set of taken ratings. TakeTrophy uses the same status and reward helpers as the
 * road shown to the client, so what is offered and what is paid agree. RatingList ranks the
 * accounts together with a few fixed bot rows.
 */
using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

/// <summary>The trophy road of rewards by rating, and the rating list of all players.</summary>
internal sealed class RatingCommands(MetaState state) : CommandFamily(state)
{
    private const int TrophyStep = 25;
    private const int TrophySteps = 28;
    private static readonly string[] RatingBots = ["Ragnar", "Isolde", "Bertram", "Yrsa", "Osric"];

    public void Register(CommandRoutes routes)
    {
        routes.Session("get_trophy_road_info", (a, _) => Ok(TrophyRoad(a)));
        routes.Session("get_trophy_road_reward", TakeTrophy);
        routes.Session("get_all_rating", RatingList);
    }

    /// <summary>
    /// The taken set is looked at first, so a collected reward stays "Acquired" even if the rating
    /// later falls below its step.
    /// </summary>
    private static string TrophyStatus(MetaAccount a, int rating)
        => a.TrophyTaken.Contains(rating) ? "Acquired" : a.Rating >= rating ? "Accessed" : "Denied";

    /// <summary>
    /// Odd steps give chests and even steps gold: step 1 a Wood chest, 2 gives 100 gold, 3 a Silver
    /// chest, 4 gives 200 gold, then the chests repeat while the gold grows.
    /// </summary>
    private static JsonObject TrophyReward(int k) => k % 2 == 1 ? MetaRecords.Chest(k % 4 == 1 ? "Wood" : "Silver") : MetaRecords.Money(50 * k);

    /// <summary>
    /// Finds the steps on both sides of the rating: 60 gives previous 50 and next 75. Below 25 the
    /// previous is 0, and from 700 up both are 700.
    /// </summary>
    public static JsonObject TrophyFlags(MetaAccount a)
    {
        bool access = false;
        int previous = 0;
        int next = TrophyStep * TrophySteps;
        for (int k = 1; k <= TrophySteps; k++)
        {
            int rating = k * TrophyStep;
            access |= TrophyStatus(a, rating) == "Accessed";
            if (rating <= a.Rating)
                previous = rating;
            else if (rating < next)
                next = rating;
        }
        return new JsonObject { ["reward_access"] = access, ["previous_step"] = previous, ["next_step"] = next };
    }

    private static JsonObject TrophyRoad(MetaAccount a)
    {
        var ranges = new JsonArray();
        string[] names = ["Novice", "Core"];
        for (int r = 0; r < 2; r++)
        {
            var steps = new JsonArray();
            // The first range holds steps 1 to 11 (25 to 275) and the second steps 12 to 28 (300
            // to 700), matching the range bounds written below.
            for (int k = r == 0 ? 1 : 12; k <= (r == 0 ? 11 : TrophySteps); k++)
                steps.Add(new JsonObject { ["rating"] = k * TrophyStep, ["status"] = TrophyStatus(a, k * TrophyStep), ["rewards"] = MetaRecords.List(TrophyReward(k)) });
            ranges.Add(new JsonObject
            {
                ["rating_range_name"] = names[r],
                ["rating_begin_value"] = r == 0 ? 0 : 300,
                ["rating_end_value"] = r == 0 ? 299 : 700,
                ["rating_steps"] = steps,
            });
        }
        return new JsonObject { ["caption"] = "Trophy road", ["player_rating"] = a.Rating, ["rating_ranges"] = ranges };
    }

    private static JsonObject TakeTrophy(MetaAccount a, JsonObject body)
    {
        // Only multiples of 25 from 25 to 700 pass; zero and negative ratings fail the step range.
        if (Int(body, "rating") is not int rating || rating % TrophyStep != 0 || rating / TrophyStep is < 1 or > TrophySteps)
            return BadArgument("rating");
        if (TrophyStatus(a, rating) != "Accessed")
            return Error("reward_not_accessed");
        var reward = TrophyReward(rating / TrophyStep);
        MetaRewards.Grant(a, reward);
        // Marking the step as taken is what makes a second request fail the status check above.
        a.TrophyTaken.Add(rating);
        return Ok(new JsonObject { ["rewards"] = MetaRecords.List(reward) });
    }

    private JsonObject RatingList(MetaAccount a, JsonObject body)
    {
        int first = Math.Clamp(Int(body, "first") ?? 100, 1, 500);
        var rows = new List<(string Name, int Rating, int Avatar, bool Me)>();
        foreach (var other in State.Accounts)
            rows.Add((other.Name, other.Rating, other.AvatarId, other == a));
        for (int i = 0; i < RatingBots.Length; i++)
            rows.Add((RatingBots[i], 40 + 70 * i, i, false));
        // List.Sort is not stable, so rows with equal ratings may come in any order; positions
        // still differ by one.
        rows.Sort((x, y) => y.Rating.CompareTo(x.Rating));
        var all = new JsonArray();
        JsonObject? self = null;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var node = new JsonObject
            {
                ["Position"] = i + 1,
                ["PlayerName"] = row.Name,
                ["RatingValue"] = row.Rating,
                ["ItsMe"] = row.Me,
                ["AvatarId"] = row.Avatar,
                ["AvatarUrl"] = "",
            };
            // A JSON node can have only one parent, so the own row is cloned. It is filled even
            // when the player ranks below the rows asked for.
            if (row.Me)
                self = (JsonObject)node.DeepClone();
            if (i < first)
                all.Add(node);
        }
        return Ok(new JsonObject { ["selfRating"] = self, ["all"] = all });
    }
}
