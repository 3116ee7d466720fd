namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// An ability a side chose, as the server runs it: its kind (the client's type byte), its id
/// and what it is acting on. Kinds: BrotherHood 0 … Bait 21, in the client's order.
/// </summary>
internal sealed class SimAbility(string id, byte type, SimPlayer owner)
{
    public const byte BrotherHood = 0, Diplomacy = 1, Forester = 2, LongKnives = 3, GodShield = 4, Feat = 5, FireSteps = 6,
        GoldRush = 7, LuckyPari = 8, Marauder = 9, LongBow = 10, FastBoots = 11, FightSpirit = 12, Partisans = 13,
        Obsessed = 14, ArrowRain = 15, Snare = 16, Traps = 17, Uppercut = 18, Spirits = 19, Sapper = 20, Bait = 21;

    public string Id { get; } = id;
    public byte Type { get; } = type;
    public SimPlayer Owner { get; } = owner;
    public SimCohort? Cohort { get; set; }
    public SimTower? Tower { get; set; }
    /// <summary>Ticks left until the ability disengages; −1 for one that does not.</summary>
    public int TicksLeft { get; set; } = -1;
}
