/*
 * Holds obelisk and speed pairs in the order given; a null obelisk marks an unresolved id, so
 * check before use.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>New spawn speeds for several obelisks.</summary>
public sealed class ObsessedAbilityFireContext : AbilityContext
{
    public ObsessedAbilityFireContext((ObeliskTower? obelisk, float speed)[] obeliskSpawnSpeeds)
    {
        this.obeliskSpawnSpeeds = obeliskSpawnSpeeds;
    }

    public (ObeliskTower? obelisk, float speed)[] obeliskSpawnSpeeds { get; }
}
