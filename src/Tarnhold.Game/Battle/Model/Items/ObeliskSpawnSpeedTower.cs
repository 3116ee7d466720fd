using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>An obelisk of kind SpawnSpeed; its view shows the Spawn icon.</summary>
public sealed class ObeliskSpawnSpeedTower : ObeliskTower
{
    public ObeliskSpawnSpeedTower(BattlePlayer owner, CellCoords coords, ECellGroundType gt, bool isRuin, string id, ETowerLevel level, Battle battle)
        : base(owner, coords, gt, isRuin, id, level, battle)
    {
    }

    public override EObeliskSubType SubType => EObeliskSubType.SpawnSpeed;

    public override EObeliskType ViewIcon => EObeliskType.Spawn;
}
