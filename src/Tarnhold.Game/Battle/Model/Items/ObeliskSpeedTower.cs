using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>An obelisk of kind Speed; its view shows the Speed icon.</summary>
public sealed class ObeliskSpeedTower : ObeliskTower
{
    public ObeliskSpeedTower(BattlePlayer owner, CellCoords coords, ECellGroundType gt, bool isRuin, string id, ETowerLevel level, Battle battle)
        : base(owner, coords, gt, isRuin, id, level, battle)
    {
    }

    public override EObeliskSubType SubType => EObeliskSubType.Speed;

    public override EObeliskType ViewIcon => EObeliskType.Speed;
}
