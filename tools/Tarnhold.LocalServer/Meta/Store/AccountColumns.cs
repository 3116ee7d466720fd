namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// The single values of an account as the columns of its row, in one list: the store reads,
/// writes and compares them through it. Values are in their stored form: text, integer, blob or null.
/// </summary>
internal static class AccountColumns
{
    private static readonly (string Name, Func<MetaAccount, object?> Get, Action<MetaAccount, object?> Set)[] All =
    [
        ("device_id", a => a.DeviceId, (a, v) => a.DeviceId = TextOrNull(v)),
        ("social_id", a => a.SocialId, (a, v) => a.SocialId = TextOrNull(v)),
        ("name", a => a.Name, (a, v) => a.Name = TextOrNull(v) ?? throw new InvalidCastException("no value where a name belongs")),
        ("rating", a => a.Rating, (a, v) => a.Rating = Int(v)),
        ("avatar_id", a => a.AvatarId, (a, v) => a.AvatarId = Int(v)),
        ("transfer_status", a => a.TransferStatus, (a, v) => a.TransferStatus = Int(v)),
        ("gold", a => a.Gold, (a, v) => a.Gold = Int(v)),
        ("name_changes", a => a.NameChanges, (a, v) => a.NameChanges = Int(v)),
        ("avatar_changes", a => a.AvatarChanges, (a, v) => a.AvatarChanges = Int(v)),
        ("gold_speed", a => a.GoldSpeed, (a, v) => a.GoldSpeed = Int(v)),
        ("gold_level", a => a.GoldLevel, (a, v) => a.GoldLevel = Int(v)),
        ("afk_up_cost", a => a.AfkUpCost, (a, v) => a.AfkUpCost = Int(v)),
        ("last_afk_claim", a => a.LastAfkClaim.UtcTicks, (a, v) => a.LastAfkClaim = Time(v)),
        ("afk_token_hash", a => a.AfkTokenHash, (a, v) => a.AfkTokenHash = BlobOrNull(v)),
        ("afk_token_amount", a => a.AfkTokenAmount, (a, v) => a.AfkTokenAmount = Int(v)),
        ("knight_level", a => a.KnightLevel, (a, v) => a.KnightLevel = Int(v)),
        ("knight_level_step", a => a.KnightLevelStep, (a, v) => a.KnightLevelStep = Int(v)),
        ("knight_next_level_steps", a => a.KnightNextLevelSteps, (a, v) => a.KnightNextLevelSteps = Int(v)),
        ("knight_level_step_cost", a => a.KnightLevelStepCost, (a, v) => a.KnightLevelStepCost = Int(v)),
        ("free_skill_points", a => a.FreeSkillPoints, (a, v) => a.FreeSkillPoints = Int(v)),
        ("attack_level", a => a.StatLevels[0], (a, v) => a.StatLevels[0] = Int(v)),
        ("defence_level", a => a.StatLevels[1], (a, v) => a.StatLevels[1] = Int(v)),
        ("speed_level", a => a.StatLevels[2], (a, v) => a.StatLevels[2] = Int(v)),
        ("leadership_level", a => a.StatLevels[3], (a, v) => a.StatLevels[3] = Int(v)),
        ("agility_level", a => a.StatLevels[4], (a, v) => a.StatLevels[4] = Int(v)),
        ("recruitment_level", a => a.StatLevels[5], (a, v) => a.StatLevels[5] = Int(v)),
        ("serial_steps", a => a.SerialSteps, (a, v) => a.SerialSteps = Int(v)),
        ("day_index", a => a.DayIndex, (a, v) => a.DayIndex = Int(v)),
        ("last_day_reward", a => DayNumber(a.LastDayReward), (a, v) => a.LastDayReward = FromDayNumber(v)),
        ("last_gift", a => DayNumber(a.LastGift), (a, v) => a.LastGift = FromDayNumber(v)),
        ("tickets", a => a.Tickets, (a, v) => a.Tickets = Int(v)),
        ("tournament_rating", a => a.TournamentRating, (a, v) => a.TournamentRating = Int(v)),
        ("tournament_battles", a => a.TournamentBattles, (a, v) => a.TournamentBattles = Int(v)),
        ("tournament_wins", a => a.TournamentWins, (a, v) => a.TournamentWins = Int(v)),
        ("battle_count", a => a.BattleCount, (a, v) => a.BattleCount = Int(v)),
        ("last_sign_in", a => a.LastSignIn.UtcTicks, (a, v) => a.LastSignIn = Time(v)),
    ];

    public static int Count => All.Length;

    public static string Name(int column) => All[column].Name;

    public static object? Get(MetaAccount account, int column) => All[column].Get(account);

    public static void Set(MetaAccount account, int column, object? value) => All[column].Set(account, value);

    /// <summary>True when the two accounts differ in any column.</summary>
    public static bool Differ(MetaAccount a, MetaAccount b)
    {
        for (int i = 0; i < All.Length; i++)
        {
            if (!Same(All[i].Get(a), All[i].Get(b)))
                return true;
        }
        return false;
    }

    public static bool Same(object? x, object? y)
        => x is byte[] bx && y is byte[] by ? bx.AsSpan().SequenceEqual(by) : Equals(x, y);

    /// <summary>
    /// A whole number as the store keeps it. Anything else (a text, a fraction, a blob, nothing, a
    /// number out of range) is refused with <see cref="InvalidCastException"/>: a file edited by hand
    /// or by another program must not turn into a made-up value.
    /// </summary>
    private static int Int(object? value) => value switch
    {
        int i => i,
        long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
        long => throw new InvalidCastException("a number out of range"),
        _ => throw new InvalidCastException(Kind(value) + " where a number belongs"),
    };

    private static long Long(object? value) => value switch
    {
        int i => i,
        long l => l,
        _ => throw new InvalidCastException(Kind(value) + " where a number belongs"),
    };

    private static string? TextOrNull(object? value) => value switch
    {
        null => null,
        string s => s,
        _ => throw new InvalidCastException(Kind(value) + " where a text belongs"),
    };

    private static byte[]? BlobOrNull(object? value) => value switch
    {
        null => null,
        byte[] b => b,
        _ => throw new InvalidCastException(Kind(value) + " where bytes belong"),
    };

    /// <summary>What kind of stored value it is, for the log; never the value itself, which may be a player's.</summary>
    public static string Kind(object? value) => value switch
    {
        null => "no value",
        string => "a text",
        long or int => "a number",
        double => "a fraction",
        byte[] => "bytes",
        _ => "a value of another kind",
    };

    /// <summary>Times are kept as UTC ticks and read back in the server's UTC+3.</summary>
    public static DateTimeOffset Time(object? value)
    {
        long ticks = Long(value);
        if (ticks < DateTimeOffset.MinValue.UtcTicks || ticks > DateTimeOffset.MaxValue.UtcTicks - TimeSpan.TicksPerDay)
            throw new InvalidCastException("a time out of range");
        return new DateTimeOffset(ticks, TimeSpan.Zero).ToOffset(MetaState.ServerOffset);
    }

    /// <summary>Days are kept as their day number.</summary>
    private static object? DayNumber(DateOnly? day) => day?.DayNumber;

    private static DateOnly? FromDayNumber(object? value)
    {
        if (value == null)
            return null;
        int day = Int(value);
        if (day < DateOnly.MinValue.DayNumber || day > DateOnly.MaxValue.DayNumber)
            throw new InvalidCastException("a day out of range");
        return DateOnly.FromDayNumber(day);
    }
}
