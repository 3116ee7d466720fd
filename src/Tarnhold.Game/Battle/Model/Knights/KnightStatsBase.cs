/*
 * Supplies the default numbers of a knight. BaseKnight<T> creates a fresh instance for each
 * knight, and BaseKnight hands out the two ground dictionaries themselves, so a change made
 * through a knight lands in this record.
 */
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>The stats record of a knight, with its built-in defaults.</summary>
public class KnightStatsBase
{
    public int Health = 24;
    /// <summary>
    /// Null until assigned, like the other arrays here, so check before indexing.
    /// </summary>
    public float[]? Attack;
    public float[]? Defence;
    public int TowerAttack = 3;
    public int TowerDefence = 4;
    public float[]? Speed;
    public float[]? Agility;
    public float[]? Leadership;
    public float[]? SpawnSpeed;
    public float CollideRadius = 2f;
    public int AmbushAttackBonus = 3;

    public Dictionary<ECellGroundType, int> AmbushRadius = new()
    {
        [ECellGroundType.road] = 9,
        [ECellGroundType.field] = 9,
        [ECellGroundType.water] = 9,
        [ECellGroundType.rocks] = 9,
        [ECellGroundType.ravine] = 9,
    };

    public Dictionary<ECellGroundType, float> SpeedOnGround = new()
    {
        [ECellGroundType.road] = 1.2f,
        [ECellGroundType.field] = 0.85f,
        [ECellGroundType.water] = 0.3f,
        [ECellGroundType.rocks] = 0.4f,
        [ECellGroundType.ravine] = 0.8f,
    };
}
