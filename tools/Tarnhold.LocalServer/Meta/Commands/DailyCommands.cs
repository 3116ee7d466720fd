using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

/// <summary>Gold earned while away, the seven-day event and the win-streak reward.</summary>
internal sealed class DailyCommands(MetaState state) : CommandFamily(state)
{
    public const int MaxAfkLevel = 10;
    /// <summary>Offline gold stops growing after this many hours away.</summary>
    private const int AfkCapHours = 8;

    public void Register(CommandRoutes routes)
    {
        routes.Session("up_gold_afk", UpGoldAfk);
        routes.Session("get_gold_afk", GetGoldAfk);
        routes.Session("apply_gold_token", ApplyGoldToken);
        routes.Session("get_day_event_short_info", (a, _) => Ok(new JsonObject
        {
            ["caption"] = "",
            ["description"] = "",
            ["start_dt"] = MetaState.Text(a.CreatedAt),
            ["end_dt"] = MetaState.Text(a.CreatedAt.AddDays(7)),
            ["current_day"] = TodayIndex(a),
            ["accessed_reward"] = DayRewardDue(a),
        }));
        routes.Session("get_day_event_full_info", (a, _) => Ok(DayEvent(a, SevenDayRewards(), DayRewardDue(a))));
        routes.Session("get_today_reward", TakeDayReward);
        routes.Session("get_serial_reward", TakeSerialReward);
    }

    private static JsonObject UpGoldAfk(MetaAccount a, JsonObject body)
    {
        if (a.GoldLevel >= MaxAfkLevel)
            return Error("max_level");
        if (a.Gold < a.AfkUpCost)
            return Error("not_enougth_money");
        a.Gold -= a.AfkUpCost;
        a.GoldLevel++;
        a.GoldSpeed += 10;
        a.AfkUpCost *= 2;
        return Ok(new JsonObject
        {
            ["gold_speed"] = a.GoldSpeed,
            ["goldAFKNextLevelCost"] = a.AfkUpCost,
            ["goldValue"] = a.Gold,
            ["afkGoldLevel"] = a.GoldLevel,
            ["maxAfkGoldLevel"] = MaxAfkLevel,
        });
    }

    /// <summary>
    /// Gold at the account's hourly rate since the last claim, with a fresh claim token when there
    /// is any. A store that cannot be written offers none and leaves the account as it is: the
    /// gold keeps growing towards a start where its claim can be saved.
    /// </summary>
    private JsonObject GetGoldAfk(MetaAccount a, JsonObject body)
    {
        if (!State.KeepsChanges)
            return Ok(new JsonObject { ["token"] = "", ["gold_amount"] = 0 });
        double hours = Math.Clamp((State.Now - a.LastAfkClaim).TotalHours, 0, AfkCapHours);
        int amount = (int)(a.GoldSpeed * hours);
        string? token = amount > 0 ? MetaState.NewToken() : null;
        a.AfkTokenHash = token == null ? null : MetaState.HashOf(token);
        a.AfkTokenAmount = amount;
        return Ok(new JsonObject { ["token"] = token ?? "", ["gold_amount"] = amount });
    }

    private JsonObject ApplyGoldToken(MetaAccount a, JsonObject body)
    {
        string? token = Str(body, "token");
        if (token == null || a.AfkTokenHash == null || !CryptographicOperations.FixedTimeEquals(MetaState.HashOf(token), a.AfkTokenHash))
            return Error("wrong_token");
        a.Gold += a.AfkTokenAmount * (Bool(body, "doubled") == true ? 2 : 1);
        a.AfkTokenHash = null;
        a.AfkTokenAmount = 0;
        a.LastAfkClaim = State.Now;
        return Ok();
    }

    // The week's rewards: gold that grows, cards of the starter deck (LongBow, then ArrowRain) and a
    // gold chest on the last day.
    private static JsonObject[] SevenDayRewards() =>
    [
        MetaRecords.Money(20, 1),
        MetaRecords.Money(40, 2),
        DayCard(10, 3, 3),
        MetaRecords.Money(80, 4),
        MetaRecords.Money(100, 5),
        DayCard(15, 2, 6),
        MetaRecords.Chest("Gold", 7),
    ];

    private static JsonObject DayCard(int ability, int quantity, int day)
    {
        var reward = MetaRecords.CardReward(MetaStarter.NewCard(ability), quantity, false);
        reward["day"] = day;
        return reward;
    }

    private JsonObject DayEvent(MetaAccount a, JsonObject[] rewards, bool accessed) => new()
    {
        ["caption"] = "",
        ["description"] = "",
        ["sart_dt"] = MetaState.Text(a.CreatedAt),
        ["end_dt"] = MetaState.Text(a.CreatedAt.AddDays(7)),
        ["rewards"] = MetaRecords.List(rewards),
        ["accessed_reward"] = accessed,
        ["current_day"] = TodayIndex(a),
        ["gold"] = a.Gold,
    };

    // Today's entry, counted from 0: the next day to take, or the one already taken today. The
    // caption and description are left to the client, which shows them in the player's language.
    private int TodayIndex(MetaAccount a) => a.LastDayReward == State.Today ? (a.DayIndex + 6) % 7 : a.DayIndex;

    /// <summary>Today's reward can be taken: not taken yet today, and the store can save the taking.</summary>
    private bool DayRewardDue(MetaAccount a) => State.KeepsChanges && a.LastDayReward != State.Today;

    private JsonObject TakeDayReward(MetaAccount a, JsonObject body)
    {
        if (!DayRewardDue(a))
            return Ok(new JsonObject { ["success_acquired"] = false, ["rewards"] = new JsonArray() });
        var reward = SevenDayRewards()[a.DayIndex];
        MetaRewards.Grant(a, reward);
        a.LastDayReward = State.Today;
        a.DayIndex = (a.DayIndex + 1) % 7;
        return Ok(new JsonObject { ["success_acquired"] = true, ["rewards"] = MetaRecords.List(reward) });
    }

    private JsonObject TakeSerialReward(MetaAccount a, JsonObject body)
    {
        if (a.SerialSteps < MetaRecords.SerialTotal)
            return Error("reward_not_accessed");
        var reward = MetaRecords.Chest("Silver");
        MetaRewards.Grant(a, reward);
        a.SerialSteps = 0;
        return Ok(DayEvent(a, [reward], false));
    }
}
