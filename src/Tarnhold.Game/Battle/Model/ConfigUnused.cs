/*
 * Declares mutable static defaults in one part of a partial class, so each value is shared by the
 * whole process and a write replaces the default for later readers.
 */
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Model;

// Values the class keeps, several of which the meta server's configuration writes, though no
// client code reads them: they stay so the configuration has somewhere to land.
public static partial class Config
{
    public static int BattleCount;
    public static int NeutralTowerStartUnits = 10;
    public static float TowerShootRadius = 10f;
    public static float TowerShootingChanceToHit = 0.6f;
    public static int AnimationTowerShotDelay = 6;
    public static float TowerShootingDamageScale = 0.14f;
    public static int PreAmbushFightTickCount = 15;
    /// <summary>
    /// Valid indexes are 0 to 3: index 0 gives 100, index 3 gives 40, and index 4 throws.
    /// </summary>
    public static int[] SpawnLimitByLevel = [100, 20, 30, 40];
    public static int TicksPerFightRound = 4;
    /// <summary>
    /// Not the source of a player's multiplier: BattlePlayer starts its own at 1 and changes it on
    /// the server's "obeliskSpeedBonus" update, so editing this leaves CohortSpeed as it was.
    /// </summary>
    public static float ObeliskSpeedBonus = 0.25f;
    public static float ObeliskSpawnSpeedBonus = 0.25f;
    public static float ObeliskAttackBonus = 0.25f;
    public static float BotMapInterestFraction = 0.3f;
    public static float BotActionThreshold = 0.32f;
    public static float BotRuleOrderAdvantage = 1.25f;
    public static float BotUnitCountAdvantage = 1.1f;
    /// <summary>
    /// Ground colours use 0..1 components, unlike the players' 0..255. Dividing by 255 again would
    /// turn ROAD_COLOR's 0.5882353 (150/255) into about 0.0023, nearly black.
    /// </summary>
    public static Color WATER_COLOR = new(0f, 0f, 1f, 1f);
    public static Color ROAD_COLOR = new(0.5882353f, 0.5882353f, 0.5882353f, 1f);
    public static Color FIELD_COLOR = new(1f, 1f, 1f, 1f);
    public static Color ROCKS_COLOR = new(0f, 0f, 0f, 1f);
    public static Color RAVINE_COLOR = new(1f, 0.5882353f, 0f, 1f);
    public static int SandStormMapPadding = 10;
    public static double SandStormCenterMargin = 7.0;
    public static float SandStormTimeToStart = 30f;
    public static float SandStormTimeToCollapse = 270f;
    public static int SandStormCohortDamage = 10;
    public static int SandStormDamageTickTemp = 10;
    public static int SandStormCohortFirstDamage = 50;
    public static int SandStormIncreaseDamageTickTemp = 10;
    public static int SandStormIncreaseDamageMultiplier = 2;
    /// <summary>
    /// Has no initialiser, so it reads 0 until something writes it.
    /// </summary>
    public static int MaxAFKRewardLevel;
    public static float AbilityIconFadeInSec;
    public static float AbilityIconStay;
    public static float AbilityIconFadeOutSec;
    public static int NetLocalStartPort = 20000;
    public static int NetLocalStopPort = 20100;
    public static int SpawnLimitBotsTower = 5;
}
