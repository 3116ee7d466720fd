namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// The abilities the server's wire knows, one row per type byte in type order. A created message
/// carries the row's create payload: Diplomacy's one float, every other one nothing.
/// </summary>
internal static class AbilityWireTable
{
    private static readonly byte[] Empty = [];
    private static readonly byte[] DiplomacyCreate = AbilityWire.Payload().RawFloat(1f).ToArray();

    private static readonly AbilityWireRow[] Rows =
    [
        new(SimAbility.BrotherHood, Empty),
        new(SimAbility.Diplomacy, DiplomacyCreate),
        new(SimAbility.Forester, Empty),
        new(SimAbility.LongKnives, Empty),
        new(SimAbility.GodShield, Empty),
        new(SimAbility.Feat, Empty),
        new(SimAbility.FireSteps, Empty),
        new(SimAbility.GoldRush, Empty),
        new(SimAbility.LuckyPari, Empty),
        new(SimAbility.Marauder, Empty),
        new(SimAbility.LongBow, Empty),
        new(SimAbility.FastBoots, Empty),
        new(SimAbility.FightSpirit, Empty),
        new(SimAbility.Partisans, Empty),
        new(SimAbility.Obsessed, Empty),
        new(SimAbility.ArrowRain, Empty),
        new(SimAbility.Snare, Empty),
        new(SimAbility.Traps, Empty),
        new(SimAbility.Uppercut, Empty),
        new(SimAbility.Spirits, Empty),
        new(SimAbility.Sapper, Empty),
        new(SimAbility.Bait, Empty),
    ];

    public static IReadOnlyList<AbilityWireRow> All => Rows;

    /// <summary>How many ability types there are; type bytes run from 0 to one less.</summary>
    public static byte Count => (byte)Rows.Length;

    /// <summary>The row of a type byte.</summary>
    public static AbilityWireRow Row(byte type) =>
        type < Rows.Length ? Rows[type] : throw new ArgumentOutOfRangeException(nameof(type), type, "no ability of this type");
}
