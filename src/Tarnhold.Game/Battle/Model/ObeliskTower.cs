namespace Tarnhold.Game.Battle.Model;

/// <summary>An obelisk; its bonus reaches its owner as player values, so it takes no keys of its own.</summary>
public abstract class ObeliskTower : BaseTower
{
    protected ObeliskTower(BattlePlayer owner, CellCoords coords, ECellGroundType gt, bool isRuin, string id, ETowerLevel level, Battle battle)
        : base(owner, coords, gt, isRuin, id, level, battle)
    {
    }

    public abstract EObeliskSubType SubType { get; }

    protected override void UpdateDataExt(string key, object? value)
    {
    }
}
