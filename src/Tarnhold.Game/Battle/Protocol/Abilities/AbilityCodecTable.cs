/*
 * Lets code look up how an ability type's messages are decoded without naming the message classes.
 * Row takes the type's numeric value as an index into one static array, and the record found there
 * hands out delegates for the create message, the events and the offer entry. These event
 * delegates take only an id and a payload, whereas AbilityCodecs calls overloads that also take
 * the battle and then forms contexts. The two must agree on which events a type has.
 */
using T = Tarnhold.Game.Battle.Protocol.Abilities.EAbilityType;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>
/// The wire side of every ability, one row per type in type order: its create codec, its event
/// codecs and its offer entry. The model's ability table holds the other side of each row.
/// </summary>
public static class AbilityCodecTable
{
    /// <summary>
    /// Position is the key: the row at index n must belong to the type whose numeric value is n,
    /// since Row never compares the Type stored in it. BrotherHood sits at 0 and Bait at 21, so a
    /// row inserted in the middle shifts the later ones, and those types would be read with a
    /// neighbour's codecs. The three arguments after the create codec are engage, disengage and
    /// fire, in that order; a null means the type has no such event. GoldRush and LuckyPari have
    /// none of the three, and Sapper has engage only. Bait's create message is built from the id
    /// alone, so a lambda drops the payload to fit the delegate.
    /// </summary>
    private static readonly AbilityCodecRow[] Rows =
    [
        new(T.BrotherHood, BrotherHoodCreateMessage.FromByteArray, BrotherHoodEngageMessage.FromByteArray, BrotherHoodDisengageMessage.FromByteArray, null, BrotherHoodAbilityData.FromByteArray),
        new(T.Diplomacy, DiplomacyCreateMessage.FromByteArray, null, null, DiplomacyFireMessage.FromByteArray, DiplomacyAbilityData.FromByteArray),
        new(T.Forester, ForesterCreateMessage.FromByteArray, ForesterEngageMessage.FromByteArray, ForesterDisengageMessage.FromByteArray, null, ForesterAbilityData.FromByteArray),
        new(T.LongKnives, LongKnivesCreateMessage.FromByteArray, LongKnivesEngageMessage.FromByteArray, LongKnivesDisengageMessage.FromByteArray, null, LongKnivesAbilityData.FromByteArray),
        new(T.GodShield, GodShieldCreateMessage.FromByteArray, GodShieldEngageMessage.FromByteArray, GodShieldDisengageMessage.FromByteArray, null, GodShieldAbilityData.FromByteArray),
        new(T.Feat, FeatCreateMessage.FromByteArray, null, null, FeatFireMessage.FromByteArray, FeatAbilityData.FromByteArray),
        new(T.FireSteps, FireStepsCreateMessage.FromByteArray, FireStepsEngageMessage.FromByteArray, FireStepsDisengageMessage.FromByteArray, FireStepsFireMessage.FromByteArray, FireStepsAbilityData.FromByteArray),
        new(T.GoldRush, GoldRushCreateMessage.FromByteArray, null, null, null, GoldRushAbilityData.FromByteArray),
        new(T.LuckyPari, LuckyPariCreateMessage.FromByteArray, null, null, null, LuckyPariAbilityData.FromByteArray),
        new(T.Marauder, MarauderCreateMessage.FromByteArray, null, null, MarauderFireMessage.FromByteArray, MarauderAbilityData.FromByteArray),
        new(T.LongBow, LongBowCreateMessage.FromByteArray, LongBowEngageMessage.FromByteArray, LongBowDisengageMessage.FromByteArray, LongBowFireMessage.FromByteArray, LongBowAbilityData.FromByteArray),
        new(T.FastBoots, FastBootsCreateMessage.FromByteArray, FastBootsEngageMessage.FromByteArray, FastBootsDisengageMessage.FromByteArray, FastBootsFireMessage.FromByteArray, FastBootsAbilityData.FromByteArray),
        new(T.FightSpirit, FightSpiritCreateMessage.FromByteArray, null, null, FightSpiritFireMessage.FromByteArray, FightSpiritAbilityData.FromByteArray),
        new(T.Partisans, PartisansCreateMessage.FromByteArray, PartisansEngageMessage.FromByteArray, PartisansDisengageMessage.FromByteArray, PartisansFireMessage.FromByteArray, PartisansAbilityData.FromByteArray),
        new(T.Obsessed, ObsessedCreateMessage.FromByteArray, ObsessedEngageMessage.FromByteArray, ObsessedDisengageMessage.FromByteArray, ObsessedFireMessage.FromByteArray, ObsessedAbilityData.FromByteArray),
        new(T.ArrowRain, ArrowRainCreateMessage.FromByteArray, ArrowRainEngageMessage.FromByteArray, ArrowRainDisengageMessage.FromByteArray, null, ArrowRainAbilityData.FromByteArray),
        new(T.Snare, SnareCreateMessage.FromByteArray, null, null, SnareFireMessage.FromByteArray, SnareAbilityData.FromByteArray),
        new(T.Traps, TrapsCreateMessage.FromByteArray, TrapsEngageMessage.FromByteArray, TrapsDisengageMessage.FromByteArray, null, TrapsAbilityData.FromByteArray),
        new(T.Uppercut, UppercutCreateMessage.FromByteArray, null, null, UppercutFireMessage.FromByteArray, UppercutAbilityData.FromByteArray),
        new(T.Spirits, SpiritsCreateMessage.FromByteArray, SpiritsEngageMessage.FromByteArray, SpiritsDisengageMessage.FromByteArray, SpiritsFireMessage.FromByteArray, SpiritsAbilityData.FromByteArray),
        new(T.Sapper, SapperCreateMessage.FromByteArray, SapperEngageMessage.FromByteArray, null, null, SapperAbilityData.FromByteArray),
        new(T.Bait, (id, _) => BaitCreateMessage.FromByteArray(id), BaitEngageMessage.FromByteArray, BaitDisengageMessage.FromByteArray, BaitFireMessage.FromByteArray, BaitAbilityData.FromByteArray),
    ];

    /// <summary>
    /// Exposes the same array rather than a copy, so a row's index here is also its type's numeric
    /// value.
    /// </summary>
    public static IReadOnlyList<AbilityCodecRow> All => Rows;

    /// <summary>The row of a type, or none for a type byte the client does not know.</summary>
    public static AbilityCodecRow? Row(EAbilityType type) => (int)type < Rows.Length ? Rows[(int)type] : null;
}
