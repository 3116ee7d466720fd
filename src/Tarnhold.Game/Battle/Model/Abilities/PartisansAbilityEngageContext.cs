/*
 * Pairs an ambush with its spawn speed; callers must resolve the ambush first, as null is not
 * allowed for it.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>An ambush spawns partisans at a speed.</summary>
public sealed class PartisansAbilityEngageContext : AbilityContext
{
    public PartisansAbilityEngageContext(AmbushTower Ambush, float SpawnSpeed)
    {
        this.Ambush = Ambush;
        this.SpawnSpeed = SpawnSpeed;
    }

    public AmbushTower Ambush { get; }

    public float SpawnSpeed { get; }
}
