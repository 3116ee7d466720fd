/*
 * Supplies the per-player marking steps that AbilityMarks.Update runs after each tick. Update
 * picks players by type, Self or RealPlayer, and calls each entry's Run with itself, the battle
 * and that player, so two such players mean 26 calls. Entries keep no state of their own: what
 * must outlast a call, such as the gathered trap cells, lives in the AbilityMarks passed in.
 */
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// The ability markers, as one table: the blocks each live side's pass runs in order, each with
/// where its failure is reported and its analytics code. A failing block skips only itself.
/// </summary>
internal static class AbilityMarkRules
{
    /// <summary>
    /// Array order is run order within one player's pass. The God shield entry also lays the fire
    /// behind running FireSteps cohorts, so an exception while marking shields skips that fire too
    /// and is reported under God shield, not Firesteps. Uppercut ignores the player because its
    /// first run empties the battle's shared stack.
    /// </summary>
    public static readonly (string Where, string Code, Action<AbilityMarks, Model.Battle, BattlePlayer> Run)[] Blocks =
    [
        ("BattleDriver.UpdateAbilities.Spirits", AnalyticsErrorCodes.UpdateAbilitiesSpirits, static (m, b, p) => m.Spirits.Mark(b, p)),
        ("BattleDriver.UpdateAbilities.Diplomacy", AnalyticsErrorCodes.UpdateAbilitiesDiplomacy, static (m, _, p) => m.MarkDiplomacy(p)),
        ("BattleDriver.UpdateAbilities.Brotherhood", AnalyticsErrorCodes.UpdateAbilitiesBrotherhood, static (_, b, p) => ItemMarks.MarkBrotherhood(b, p)),
        ("BattleDriver.UpdateAbilities.Forester", AnalyticsErrorCodes.UpdateAbilitiesForester, static (_, b, p) => CohortMarks.MarkForester(b, p)),
        ("BattleDriver.UpdateAbilities.Marauder", AnalyticsErrorCodes.UpdateAbilitiesMarauder, static (_, b, p) => ItemMarks.MarkMarauder(b, p)),
        ("BattleDriver.UpdateAbilities.God shield", AnalyticsErrorCodes.UpdateAbilitiesGods, static (m, b, p) => m.MarkGodShield(b, p)),
        ("BattleDriver.UpdateAbilities.Firesteps", AnalyticsErrorCodes.UpdateAbilityFireSteps, static (_, b, p) => CohortMarks.MarkBurning(b, p)),
        ("BattleDriver.UpdateAbilities.Obsessed", AnalyticsErrorCodes.UpdateAbilityObsessed, static (_, b, p) => ItemMarks.MarkObsessed(b, p)),
        ("BattleDriver.UpdateAbilities.Fight spirit", AnalyticsErrorCodes.UpdateAbilityFightSpirit, static (_, b, p) => CohortMarks.MarkFightSpirit(b, p)),
        ("BattleDriver.UpdateAbilities.Fastboots", AnalyticsErrorCodes.UpdateAbilityFastBoots, static (_, b, p) => CohortMarks.MarkFastBoots(b, p)),
        ("BattleDriver.UpdateAbilities.Uppercut", AnalyticsErrorCodes.UpdateAbilityUppercut, static (m, b, _) => m.ShowUppercuts(b)),
        ("BattleDriver.UpdateAbilities.Traps", AnalyticsErrorCodes.UpdateAbilityTraps, static (m, b, p) => m.MarkTraps(b, p)),
        ("BattleDriver.UpdateAbilities.Sapper", AnalyticsErrorCodes.UpdateAbilitySapper, static (_, b, p) => CohortMarks.MarkSapper(b, p)),
    ];
}
