/*
 * Pairs an obelisk with its spawn speed; callers must resolve the obelisk first, as null is not
 * allowed for it.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>An obelisk spawns faster.</summary>
public sealed class ObsessedAbilityEngageContext : AbilityContext
{
    public ObsessedAbilityEngageContext(ObeliskTower obelisk, float spawnSpeed)
    {
        this.obelisk = obelisk;
        this.spawnSpeed = spawnSpeed;
    }

    public ObeliskTower obelisk { get; }

    public float spawnSpeed { get; }
}
