namespace Tarnhold.Game.Battle.Model;

/// <summary>An ambush: its garrison leaps on cohorts passing within its radius.</summary>
public class AmbushTower : BaseTower
{
    public AmbushTower(BattlePlayer owner, CellCoords coords, ECellGroundType gt, bool isRuin, string id, ETowerLevel level, Battle battle)
        : base(owner, coords, gt, isRuin, id, level, battle)
    {
    }

    protected override void UpdateDataExt(string key, object? value)
    {
    }
}
