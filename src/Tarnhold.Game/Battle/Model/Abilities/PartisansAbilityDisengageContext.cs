/*
 * Pairs an ambush with a spawn speed; the ambush is declared non-null, so an unknown id must yield
 * no context.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>An ambush stops spawning partisans.</summary>
public sealed class PartisansAbilityDisengageContext : AbilityContext
{
    public PartisansAbilityDisengageContext(AmbushTower Ambush, float SpawnSpeed)
    {
        this.Ambush = Ambush;
        this.SpawnSpeed = SpawnSpeed;
    }

    public AmbushTower Ambush { get; }

    public float SpawnSpeed { get; }
}
