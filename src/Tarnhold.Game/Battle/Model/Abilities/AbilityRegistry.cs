/*
 * Maps each ability type to the row that makes its ability and forms its event contexts. Row takes
 * the type's number as an index into one static array, so a caller can get the row, call Make with
 * player, battle and id, and hand later messages to FormContext to get the context the ability is
 * given. The array is filled once, when the class is first used, and is shared by all callers;
 * nothing here writes to it afterwards.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;
using T = Tarnhold.Game.Battle.Protocol.Abilities.EAbilityType;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>
/// The model side of every ability, one row per type in type order: the class the battle makes
/// for it and how its event messages become contexts. Its codecs are the same type's row of
/// the protocol's codec table.
/// </summary>
public static class AbilityRegistry
{
    /// <summary>
    /// The position of a row must equal the numeric value of its type, because Row indexes by that
    /// value and does not look at the Type stored in the row. A row put in the middle shifts the
    /// later ones and gives their types another ability's class. Index 0 gives BrotherHood, 15
    /// ArrowRain and 21 Bait; with 22 rows, a value of 22 or more fails Row's length check and
    /// gives null. GoldRush and LuckyPari use NoEvents, so a message for them forms a null context.
    /// </summary>
    private static readonly AbilityRow[] Rows =
    [
        new(T.BrotherHood, (player, battle, id) => new BrotherHoodAbility(player, battle, id), BrotherHoodContexts.Form),
        new(T.Diplomacy, (player, battle, id) => new DiplomacyAbility(player, battle, id), DiplomacyContexts.Form),
        new(T.Forester, (player, battle, id) => new ForesterAbility(player, battle, id), ForesterContexts.Form),
        new(T.LongKnives, (player, battle, id) => new LongKnivesAbility(player, battle, id), LongKnivesContexts.Form),
        new(T.GodShield, (player, battle, id) => new GodShieldAbility(player, battle, id), GodShieldContexts.Form),
        new(T.Feat, (player, battle, id) => new FeatAbility(player, battle, id), FeatContexts.Form),
        new(T.FireSteps, (player, battle, id) => new FireStepsAbility(player, battle, id), FireStepsContexts.Form),
        new(T.GoldRush, (player, battle, id) => new GoldRushAbility(player, battle, id), AbilityRow.NoEvents),
        new(T.LuckyPari, (player, battle, id) => new LuckyPariAbility(player, battle, id), AbilityRow.NoEvents),
        new(T.Marauder, (player, battle, id) => new MarauderAbility(player, battle, id), MarauderContexts.Form),
        new(T.LongBow, (player, battle, id) => new LongBowAbility(player, battle, id), LongBowContexts.Form),
        new(T.FastBoots, (player, battle, id) => new FastBootsAbility(player, battle, id), FastBootsContexts.Form),
        new(T.FightSpirit, (player, battle, id) => new FightSpiritAbility(player, battle, id), FightSpiritContexts.Form),
        new(T.Partisans, (player, battle, id) => new PartisansAbility(player, battle, id), PartisansContexts.Form),
        new(T.Obsessed, (player, battle, id) => new ObsessedAbility(player, battle, id), ObsessedContexts.Form),
        new(T.ArrowRain, (player, battle, id) => new ArrowRainAbility(player, battle, id), ArrowRainContexts.Form),
        new(T.Snare, (player, battle, id) => new SnareAbility(player, battle, id), SnareContexts.Form),
        new(T.Traps, (player, battle, id) => new TrapsAbility(player, battle, id), TrapsContexts.Form),
        new(T.Uppercut, (player, battle, id) => new UppercutAbility(player, battle, id), UppercutContexts.Form),
        new(T.Spirits, (player, battle, id) => new SpiritsAbility(player, battle, id), SpiritsContexts.Form),
        new(T.Sapper, (player, battle, id) => new SapperAbility(player, battle, id), SapperContexts.Form),
        new(T.Bait, (player, battle, id) => new BaitAbility(player, battle, id), BaitContexts.Form),
    ];

    /// <summary>
    /// Hands out the array itself behind a read-only interface, not a copy, in the order that Row
    /// indexes.
    /// </summary>
    public static IReadOnlyList<AbilityRow> All => Rows;

    /// <summary>The row of a type, or none for a type byte the client does not know.</summary>
    public static AbilityRow? Row(EAbilityType type) => (int)type < Rows.Length ? Rows[(int)type] : null;
}
