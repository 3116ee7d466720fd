using Tarnhold.Maps;
using Tarnhold.Game.Battle.Model.Records;
using Tarnhold.Game.Battle.Model.Views;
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
