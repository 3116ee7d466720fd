/*
 * Carries the battle tuning values and the mini-game parameters in the envelope. ConfigData mixes
 * whole-number and float settings, and the property names double as the JSON keys, so a rename
 * breaks the binding. Most numbers read 0 when their key is missing, but a few story starting
 * values have their own fallback.
 */
namespace Tarnhold.Game.Meta.Records.Matches;

public sealed class GetBattleConfigResponse : MetaResponse<GetBattleConfigResponse.ConfigData>
{
    /// <summary>
    /// The int settings fail the read on a fractional JSON number such as 1.5, while the float ones
    /// accept it.
    /// </summary>
    public sealed class ConfigData
    {
        public int MaxAFKGoldSpeedLevel { get; set; }
        public int MaxKnightLevel { get; set; }
        public int MaxKnightStatLevel { get; set; }
        public int TowerSpawnLimit { get; set; }
        public int NeutralTowerStartUnits { get; set; }
        public float TowerShootRadius { get; set; }
        public int TowerShootingTempInTicks { get; set; }
        public float TowerShootingChanceToHit { get; set; }
        public int CountDownDuration { get; set; }
        public int PreAmbushFightTickCount { get; set; }
        public int TicksPerFightRound { get; set; }
        public float ObeliskSpeedBonus { get; set; }
        public float ObeliskSpawnSpeedBonus { get; set; }
        public float ObeliskAttackBonus { get; set; }
        public int SandStormMapPadding { get; set; }
        public float SandStormCenterMargin { get; set; }
        public float SandStormStartRadius { get; set; }
        public int SandStormTimeToStart { get; set; }
        public int SandStormTimeToCollapse { get; set; }
        public int SandStormCohortDamage { get; set; }
        public int SandStormDamageTickTemp { get; set; }
        public int SandStormCohortFirstDamage { get; set; }
        public int SandStormIncreaseDamageTickTemp { get; set; }
        public int SandStormIncreaseDamageMultiplier { get; set; }
        public int TesterButtonEnabled { get; set; }
        public float TimeOfMessageShowInBattle { get; set; }
        public float TimeOfMessageHideInBattle { get; set; }
        public float TimeOfMessageStayInBattle { get; set; }
        public float AbilityIconFadeInSec { get; set; }
        public float AbilityIconStay { get; set; }
        public float AbilityIconFadeOutSec { get; set; }
        public float CohortMinSpeedMove { get; set; }
        /// <summary>
        /// A null list becomes empty, but null entries inside a sent list are kept.
        /// </summary>
        public GetBattleConfigResponse.MiniGameData[] miniGameParams { get; set => field = value ?? []; } = [];
        public int startCurrentGold { get; set; }
        /// <summary>
        /// Property initializers run before the JSON is applied, so an absent key leaves 500 here,
        /// 20 camels, 20 traders and 1 restart attempt below.
        /// </summary>
        public int startGoldRevenue { get; set; } = 500;
        public int startCamelsCount { get; set; } = 20;
        public int startTradersCount { get; set; } = 20;
        public int maxAttemptsToRestartMiniGame { get; set; } = 1;
        public int pauseTimeToNextPhase { get; set; }
    }

    /// <summary>
    /// Holds one entry of miniGameParams, with separate lose and win amounts; nothing here checks
    /// that a minimum is below its maximum.
    /// </summary>
    public sealed class MiniGameData
    {
        public int loseGoldDeltaMin { get; set; }
        public int loseGoldDeltaMax { get; set; }
        public int loseCamels { get; set; }
        public int loseTraders { get; set; }
        public int winGoldDeltaMin { get; set; }
        public int winGoldDeltaMax { get; set; }
        public int winCamels { get; set; }
        public int winTraders { get; set; }
        public float timeToGame { get; set; }
    }
}
