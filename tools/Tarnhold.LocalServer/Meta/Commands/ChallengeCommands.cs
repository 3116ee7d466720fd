/*
 * Pays the thirty-day challenge out of two sets kept on the account: the positions taken and the
 * special days taken. No status is stored; each one is worked out from those sets and the
 * account's creation date whenever it is needed. The two take commands check the status, grant the
 * reward through MetaRewards, then record it as taken, which turns later requests for it down.
 * Positions count from 0 on the wire and in the set, while the days written into rewards count
 * from 1.
 */
using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

/// <summary>The thirty-day challenge: a reward a day since the account was made, and the special days.</summary>
internal sealed class ChallengeCommands(MetaState state) : CommandFamily(state)
{
    private const int ChallengeDays = 30;
    private static readonly int[] SpecialDays = [7, 14, 21, 30];

    public void Register(CommandRoutes routes)
    {
        routes.Session("get_everyday_rewards_short_info", (a, _) => Ok(Flags(a)));
        routes.Session("get_everyday_rewards_info", (a, _) => Ok(ChallengeInfo(a)));
        routes.Session("get_everyday_reward", TakeChallengeDay);
        routes.Session("get_special_everyday_reward", TakeChallengeSpecial);
        routes.Session("open_random_everyday_reward", OpenRandomDay);
    }

    /// <summary>Days of the challenge reached: the first on the day the account was made, one more each server day.</summary>
    private int ChallengeReached(MetaAccount a)
    {
        // The creation moment is moved to the server's offset before its date is taken, so the day
        // turns at the server's midnight. With Today three dates after creation this gives 3 + 1 =
        // 4. The clamp holds it at 30 afterwards, so days not yet taken stay open.
        int days = State.Today.DayNumber - DateOnly.FromDateTime(a.CreatedAt.ToOffset(MetaState.ServerOffset).DateTime).DayNumber + 1;
        return Math.Clamp(days, 1, ChallengeDays);
    }

    /// <summary>
    /// Taken wins over reached. On day 4 the positions 0 to 3 are open and 4 is "Denied".
    /// </summary>
    private string DayStatus(MetaAccount a, int position)
        => a.ChallengeTaken.Contains(position) ? "Acquired" : position < ChallengeReached(a) ? "Accessed" : "Denied";

    /// <summary>
    /// Special days open by how many days were taken, not by how many have passed: on day 20 with
    /// six taken, the entry for 7 is still "Denied".
    /// </summary>
    private static string SpecialStatus(MetaAccount a, int day)
        => a.ChallengeSpecialTaken.Contains(day) ? "Acquired" : a.ChallengeTaken.Count >= day ? "Accessed" : "Denied";

    /// <summary>
    /// Each fifth day gives a chest: position 4 is day 5, position 9 is day 10. The others give 30
    /// gold.
    /// </summary>
    private static JsonObject DayReward(int position) => position % 5 == 4 ? MetaRecords.Chest("Wood", position + 1) : MetaRecords.Money(30, position + 1);

    public JsonObject Flags(MetaAccount a)
    {
        bool accessed = false, special = false;
        for (int p = 0; p < ChallengeDays; p++)
            accessed |= DayStatus(a, p) == "Accessed";
        foreach (int day in SpecialDays)
            special |= SpecialStatus(a, day) == "Accessed";
        return new JsonObject
        {
            ["caption"] = "Thirty days",
            ["exist_try_random_reward"] = accessed,
            ["exist_accessed_reward"] = accessed,
            ["exist_special_reward"] = special,
            ["is_event_active"] = true,
            ["day_count"] = ChallengeDays,
        };
    }

    private JsonObject ChallengeInfo(MetaAccount a)
    {
        var days = new JsonArray();
        for (int p = 0; p < ChallengeDays; p++)
            days.Add(new JsonObject { ["status"] = DayStatus(a, p), ["position"] = p, ["rewards"] = MetaRecords.List(DayReward(p)) });
        var specials = new JsonArray();
        foreach (int day in SpecialDays)
            specials.Add(new JsonObject { ["day"] = day, ["status"] = SpecialStatus(a, day), ["rewards"] = MetaRecords.List(MetaRecords.Chest("Silver", day)) });
        return new JsonObject
        {
            ["caption"] = "Thirty days",
            ["exist_try_random_reward"] = Flags(a)["exist_try_random_reward"]!.GetValue<bool>(),
            ["everyday_rewards"] = days,
            ["special_day_rewards"] = specials,
        };
    }

    private JsonObject TakeChallengeDay(MetaAccount a, JsonObject body)
    {
        // The range must be checked before the status: a negative position is below the reached
        // day and would come out as "Accessed".
        if (Int(body, "position") is not int p || p is < 0 or >= ChallengeDays)
            return BadArgument("position");
        if (DayStatus(a, p) != "Accessed")
            return Error("reward_not_accessed");
        var reward = DayReward(p);
        MetaRewards.Grant(a, reward);
        a.ChallengeTaken.Add(p);
        return Ok(new JsonObject { ["playerGoldValue"] = a.Gold, ["position"] = p, ["status"] = "Acquired", ["rewards"] = MetaRecords.List(reward) });
    }

    private JsonObject TakeChallengeSpecial(MetaAccount a, JsonObject body)
    {
        // Only listed days may go on, since SpecialStatus compares counts alone: day 5 would be
        // "Accessed" after five days taken.
        if (Int(body, "day") is not int day || Array.IndexOf(SpecialDays, day) < 0)
            return BadArgument("day");
        if (SpecialStatus(a, day) != "Accessed")
            return Error("reward_not_accessed");
        var reward = MetaRecords.Chest("Silver", day);
        MetaRewards.Grant(a, reward);
        a.ChallengeSpecialTaken.Add(day);
        return Ok(new JsonObject { ["playerGoldValue"] = a.Gold, ["day"] = day, ["status"] = "Acquired", ["rewards"] = MetaRecords.List(reward) });
    }

    /// <summary>
    /// Picks one of the days that may be taken, at random. The pick gives nothing yet: the client
    /// shows it with its take face, and taking it claims the day as any day is claimed.
    /// </summary>
    private JsonObject OpenRandomDay(MetaAccount a, JsonObject body)
    {
        var open = new List<int>();
        for (int p = 0; p < ChallengeDays; p++)
        {
            if (DayStatus(a, p) == "Accessed")
                open.Add(p);
        }
        // An empty list has to leave here, as there would be no element to pick below.
        if (open.Count == 0)
            return Error("reward_not_accessed");
        int picked = open[Random.Shared.Next(open.Count)];
        return Ok(new JsonObject { ["position"] = picked, ["status"] = "Accessed" });
    }
}
