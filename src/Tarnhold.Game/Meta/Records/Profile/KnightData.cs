/*
 * Holds a knight's levels and stats, used alone by GetKnightResponse and as a list by
 * GetBotsByRatingResponse.
 */
namespace Tarnhold.Game.Meta.Records.Profile;

public sealed class KnightData
{
    public int Level { get; set; }
    public int FreeSkillPoints { get; set; }
    public int Health { get; set; }
    public int AttackLevel { get; set; }
    public int DefenceLevel { get; set; }
    public int SpeedLevel { get; set; }
    public int LeadershipLevel { get; set; }
    public int AgilityLevel { get; set; }
    public int RecruitmentLevel { get; set; }
    /// <summary>
    /// Stat values are float, apart from Health and Leadership, and are separate from the int
    /// levels above.
    /// </summary>
    public float Attack { get; set; }
    public float Defence { get; set; }
    public float Speed { get; set; }
    public float Agility { get; set; }
    public float Recruitment { get; set; }
    public int Leadership { get; set; }
    public float TowerDefence { get; set; }
    public float TowerAttack { get; set; }
    public float CollideRadius { get; set; }
    public float AmbushAttackBonus { get; set; }
    /// <summary>
    /// This and SpeedOnGround are texts, so a caller needing numbers has to parse them and handle
    /// null.
    /// </summary>
    public string? AmbushRadius { get; set; }
    public string? SpeedOnGround { get; set; }
}
