/*
 * Numbers each battle ability by its wire byte, so changing a value changes which ability a
 * received byte selects. Casting a byte above 21 gives an unnamed value, not an exception.
 */
namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The 22 battle abilities, as their type byte on the wire.</summary>
public enum EAbilityType : byte
{
    BrotherHood = 0,
    Diplomacy = 1,
    Forester = 2,
    LongKnives = 3,
    GodShield = 4,
    Feat = 5,
    FireSteps = 6,
    GoldRush = 7,
    LuckyPari = 8,
    Marauder = 9,
    LongBow = 10,
    FastBoots = 11,
    FightSpirit = 12,
    Partisans = 13,
    Obsessed = 14,
    ArrowRain = 15,
    Snare = 16,
    Traps = 17,
    Uppercut = 18,
    Spirits = 19,
    Sapper = 20,
    Bait = 21,
}
