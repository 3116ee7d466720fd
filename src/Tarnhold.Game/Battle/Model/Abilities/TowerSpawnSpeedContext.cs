namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>One tower and the spawn speed an event gives it; the named contexts expose both under their own names.</summary>
public abstract class TowerSpawnSpeedContext<TTower> : AbilityContext
    where TTower : class
{
    protected TowerSpawnSpeedContext(TTower tower, float spawnSpeed)
    {
        _tower = tower;
        _spawnSpeed = spawnSpeed;
    }

    protected readonly TTower _tower;
    protected readonly float _spawnSpeed;
}
