using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>New spawn speeds for several towers of one kind; the named contexts expose the pairs under their own names.</summary>
public abstract class TowerSpawnSpeedsContext<TTower> : AbilityContext
    where TTower : class
{
    protected TowerSpawnSpeedsContext((TTower? tower, float speed)[] spawnSpeeds)
    {
        _spawnSpeeds = spawnSpeeds;
    }

    protected readonly (TTower? tower, float speed)[] _spawnSpeeds;

    /// <summary>Every pair keeps its place; one whose id names nothing here has no object.</summary>
    public static (TTower? tower, float speed)[] Resolve(
        (WireId towerId, float speed)[] wire, Battle battle, Func<Battle, WireId, TTower?> lookup)
    {
        var pairs = new (TTower? tower, float speed)[wire.Length];
        for (int k = 0; k < pairs.Length; k++)
            pairs[k] = (lookup(battle, wire[k].towerId), wire[k].speed);
        return pairs;
    }
}
