/*
 * Pairs an obelisk with a spawn speed; the obelisk is declared non-null, so an unknown id must
 * yield no context.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>An obelisk's faster spawning ends.</summary>
public sealed class ObsessedAbilityDisengageContext : AbilityContext
{
    public ObsessedAbilityDisengageContext(ObeliskTower obelisk, float spawnSpeed)
    {
        this.obelisk = obelisk;
        this.spawnSpeed = spawnSpeed;
    }

    public ObeliskTower obelisk { get; }

    public float spawnSpeed { get; }
}
