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
        new(SimAbility.BrotherHood, "BrotherHood", Empty),
        new(SimAbility.Diplomacy, "Diplomacy", DiplomacyCreate),
        new(SimAbility.Forester, "Forester", Empty),
        new(SimAbility.LongKnives, "LongKnives", Empty),
        new(SimAbility.GodShield, "GodShield", Empty),
        new(SimAbility.Feat, "Feat", Empty),
        new(SimAbility.FireSteps, "FireSteps", Empty),
        new(SimAbility.GoldRush, "GoldRush", Empty),
        new(SimAbility.LuckyPari, "LuckyPari", Empty),
        new(SimAbility.Marauder, "Marauder", Empty),
        new(SimAbility.LongBow, "LongBow", Empty),
        new(SimAbility.FastBoots, "FastBoots", Empty),
        new(SimAbility.FightSpirit, "FightSpirit", Empty),
        new(SimAbility.Partisans, "Partisans", Empty),
        new(SimAbility.Obsessed, "Obsessed", Empty),
        new(SimAbility.ArrowRain, "ArrowRain", Empty),
        new(SimAbility.Snare, "Snare", Empty),
        new(SimAbility.Traps, "Traps", Empty),
        new(SimAbility.Uppercut, "Uppercut", Empty),
        new(SimAbility.Spirits, "Spirits", Empty),
        new(SimAbility.Sapper, "Sapper", Empty),
        new(SimAbility.Bait, "Bait", Empty),
    ];

    public static IReadOnlyList<AbilityWireRow> All => Rows;

    /// <summary>How many ability types there are; type bytes run from 0 to one less.</summary>
    public static byte Count => (byte)Rows.Length;

    /// <summary>The row of a type byte.</summary>
    public static AbilityWireRow Row(byte type) =>
        type < Rows.Length ? Rows[type] : throw new ArgumentOutOfRangeException(nameof(type), type, "no ability of this type");
}
