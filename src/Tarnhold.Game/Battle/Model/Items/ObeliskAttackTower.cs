using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>An obelisk of kind Attack; its view shows the Damage icon.</summary>
public sealed class ObeliskAttackTower : ObeliskTower
{
    public ObeliskAttackTower(BattlePlayer owner, CellCoords coords, ECellGroundType gt, bool isRuin, string id, ETowerLevel level, Battle battle)
        : base(owner, coords, gt, isRuin, id, level, battle)
    {
    }

    public override EObeliskSubType SubType => EObeliskSubType.Attack;

    public override EObeliskType ViewIcon => EObeliskType.Damage;
}
