using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>An obelisk; its bonus reaches its owner as player values, so it takes no keys of its own.</summary>
public abstract class ObeliskTower : BaseTower
{
    private readonly IObeliskView _obeliskView;

    protected ObeliskTower(BattlePlayer owner, CellCoords coords, ECellGroundType gt, bool isRuin, string id, ETowerLevel level, Battle battle)
        : base(owner, coords, gt, isRuin, id, level, battle)
    {
        _obeliskView = battle.Services.Views.CreateObeliskView(this);
        _obeliskView.RandomiseSprite();
        InitViewBase(_obeliskView);
        SetOwner(owner);
        RefreshView();
        _obeliskView.CurrentEObeliskType = ViewIcon;
    }

    public abstract EObeliskSubType SubType { get; }

    /// <summary>The icon the kind gives its view.</summary>
    public abstract EObeliskType ViewIcon { get; }

    public IObeliskView View => _obeliskView;

    protected override void UpdateDataExt(string key, object? value)
    {
    }
}
