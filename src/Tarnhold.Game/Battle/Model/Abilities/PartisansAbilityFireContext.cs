/*
 * Holds ambush and speed pairs in the order given; a null ambush marks an unresolved id, so check
 * before use.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>New spawn speeds for several ambushes.</summary>
public sealed class PartisansAbilityFireContext : AbilityContext
{
    public PartisansAbilityFireContext((AmbushTower? ambush, float speed)[] AmbushesSpawnSpeeds)
    {
        this.AmbushesSpawnSpeeds = AmbushesSpawnSpeeds;
    }

    public (AmbushTower? ambush, float speed)[] AmbushesSpawnSpeeds { get; }
}
