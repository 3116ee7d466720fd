using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Battle.Client;

// The ability markers, as one table: the blocks each live side's pass runs in order, each with
// where its failure is reported and its analytics code. A failing block skips only itself.
public sealed partial class BattleDriver
{
    private static readonly (string Where, string Code, Action<BattleDriver, Model.Battle, BattlePlayer> Run)[] PlayerAbilityBlocks =
    [
        ("BattleDriver.UpdateAbilities.Spirits", AnalyticsErrorCodes.UpdateAbilitiesSpirits, static (d, b, p) => d.MarkSpirits(b, p)),
        ("BattleDriver.UpdateAbilities.Diplomacy", AnalyticsErrorCodes.UpdateAbilitiesDiplomacy, static (d, b, p) => d.MarkDiplomacy(p)),
        ("BattleDriver.UpdateAbilities.Brotherhood", AnalyticsErrorCodes.UpdateAbilitiesBrotherhood, static (_, b, p) => MarkBrotherhood(b, p)),
        ("BattleDriver.UpdateAbilities.Forester", AnalyticsErrorCodes.UpdateAbilitiesForester, static (_, b, p) => MarkForester(b, p)),
        ("BattleDriver.UpdateAbilities.Marauder", AnalyticsErrorCodes.UpdateAbilitiesMarauder, static (_, b, p) => MarkMarauder(b, p)),
        ("BattleDriver.UpdateAbilities.God shield", AnalyticsErrorCodes.UpdateAbilitiesGods, static (d, b, p) => d.MarkGodShield(b, p)),
        ("BattleDriver.UpdateAbilities.Firesteps", AnalyticsErrorCodes.UpdateAbilityFireSteps, static (_, b, p) => MarkBurning(b, p)),
        ("BattleDriver.UpdateAbilities.Obsessed", AnalyticsErrorCodes.UpdateAbilityObsessed, static (_, b, p) => MarkObsessed(b, p)),
        ("BattleDriver.UpdateAbilities.Fight spirit", AnalyticsErrorCodes.UpdateAbilityFightSpirit, static (_, b, p) => MarkFightSpirit(b, p)),
        ("BattleDriver.UpdateAbilities.Fastboots", AnalyticsErrorCodes.UpdateAbilityFastBoots, static (_, b, p) => MarkFastBoots(b, p)),
        ("BattleDriver.UpdateAbilities.Uppercut", AnalyticsErrorCodes.UpdateAbilityUppercut, static (d, b, _) => d.ShowUppercuts(b)),
        ("BattleDriver.UpdateAbilities.Traps", AnalyticsErrorCodes.UpdateAbilityTraps, static (d, b, p) => d.MarkTraps(b, p)),
        ("BattleDriver.UpdateAbilities.Sapper", AnalyticsErrorCodes.UpdateAbilitySapper, static (_, b, p) => MarkSapper(b, p)),
    ];
}
