using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>An ambush: its garrison leaps on cohorts passing within its radius, which only its owner sees.</summary>
public class AmbushTower : BaseTower
{
    private readonly IAmbushView _ambushView;
    private float _radiusMultiplayer = 1f;

    public AmbushTower(BattlePlayer owner, CellCoords coords, ECellGroundType gt, bool isRuin, string id, ETowerLevel level, Battle battle)
        : base(owner, coords, gt, isRuin, id, level, battle)
    {
        _ambushView = battle.Services.Views.CreateAmbushView(this);
        _view = _ambushView;
        _ambushView.SetPosition(coords.toVector2());
        _ambushView.SetRuinSprite();
        _ambushView.AbilityIndicatorView.InitView(true);
        SetOwner(owner);
        RefreshView();
    }

    public IAmbushView View => _ambushView;

    /// <summary>
    /// The owner's ambush radius for the ground under the ambush, times the ability factor; 0
    /// without an owner or when the owner has no radius for that ground.
    /// </summary>
    public float Radius =>
        Owner != null && Owner.AmbushRadius.TryGetValue(_towerGt, out float r) ? r * _radiusMultiplayer : 0f;

    public float RadiusMultiplayer => _radiusMultiplayer;

    public override void RefreshView()
    {
        base.RefreshView();
        _ambushView.ShowRadius(isSelf, Radius);
    }

    public override void SetOwner(BattlePlayer p)
    {
        base.SetOwner(p);
        _ambushView.ShowRadius(isSelf, Radius);
        _ambushView.ShowCaptions(UnitsCount, isRuin, isSelf, false);
    }

    public override void ResetOwner()
    {
        base.ResetOwner();
        _ambushView.ShowRadius(false, 0f);
    }

    /// <summary>Sets the radius factor and redraws the radius.</summary>
    public void RedrawRadius(float multiplier)
    {
        _radiusMultiplayer = multiplier;
        _ambushView.ShowRadius(isSelf, Radius);
    }

    public override void EnableAbility(EAbilityType type)
    {
        base.EnableAbility(type);
        if (type == EAbilityType.LongKnives && Owner?.AbilityContainer.GetByType(EAbilityType.LongKnives) is IAmbushRadiusAbility knives)
            RedrawRadius(knives.RadiusMultiplayer);
    }

    /// <summary>Removes the icon; any ability's end puts the radius back to its base.</summary>
    public override void DisableAbility(EAbilityType type)
    {
        base.DisableAbility(type);
        RedrawRadius(1f);
    }

    protected override void UpdateDataExt(string key, object? value)
    {
    }
}
