using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// The hero a player raises between battles. The meta-server client fills it from the knight
/// record; the lobby shows its levels. Stat levels are 0-based.
/// </summary>
public abstract class BaseKnight
{
    private int _level;

    protected BaseKnight(KnightStatsBase stats)
    {
        Stats = stats;
    }

    public KnightStatsBase Stats { get; }

    public int Level
    {
        get => _level;
        set => _level = value;
    }

    public int FreeSkillPoints { get; set; }

    public int AttackLevel;
    public int SpeedLevel;
    public int DefenceLevel;
    public int LeadershipLevel;
    public int AgilityLevel;
    public int RecruitmentLevel;

    public float Attack;
    public float Defence;
    public float Speed;
    public float Agility;
    public int Leadership;
    public float Recruitment;
    public float TowerDefence;
    public float TowerAttack;
    public float AmbushAttackBonus;
    public int Health;
    public float CollideRadius;

    public Dictionary<ECellGroundType, float> SpeedOnGround => Stats.SpeedOnGround;

    public Dictionary<ECellGroundType, int> AmbushRadius => Stats.AmbushRadius;
}
