using System.Numerics;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>A tower: holds a garrison and shoots arrows at the running cohorts the server marks as its targets.</summary>
public class Tower : BaseTower
{
    private const int ArrowCleanupTicks = 15;

    private readonly float _shotDistance = 10f;
    private readonly ITowerView _towerView;
    private readonly List<Cohort> _shootTargets = new();
    private int _timeoutRemoveArrow;
    private int _arrowIndex = 1;

    public Tower(BattlePlayer owner, CellCoords coords, ECellGroundType gt, bool isRuin, string id, ETowerLevel level, Battle battle)
        : base(owner, coords, gt, isRuin, id, level, battle)
    {
        _towerView = battle.Services.Views.CreateTowerView(this);
        _towerView.RandomiseSprite();
        InitViewBase(_towerView);
        SetOwner(owner);
        if (owner.Type == EPlayerType.Self)
            _towerView.ShowTowerTips();
        else
            _towerView.ClearTowerTips();
        RefreshView();
    }

    public ITowerView View => _towerView;

    /// <summary>Range factor of the LongBow ability; 1 without it.</summary>
    public float ShootingRangeBonus { get; set; } = 1f;

    /// <summary>Shooting tempo bonus from the server; 0 by default, 1 or more shoots every tick.</summary>
    public float TimeShootingBonus { get; set; }

    /// <summary>The tick number the view synchronisation last handed to <see cref="Update"/>.</summary>
    public int currentTick { get; private set; }

    public float ShotDistance => _shotDistance * ShootingRangeBonus;

    public int TicksPerShot => (int)(Config.TowerShootingTempInTicks * MathF.Max(0f, 1f - TimeShootingBonus));

    public IReadOnlyList<Cohort> ShootTargets => _shootTargets;

    public void AddToShootTargets(Cohort cohort)
    {
        if (!_shootTargets.Contains(cohort))
            _shootTargets.Add(cohort);
    }

    public void RemoveFromShootTargets(Cohort cohort) => _shootTargets.Remove(cohort);

    /// <summary>Every running target, in list order, gets an arrow on a shooting tick; the others stay listed.</summary>
    public void ShootInTargets()
    {
        for (int k = 0; k < _shootTargets.Count; k++)
        {
            var c = _shootTargets[k];
            if (c.State == ECohortState.Running)
                ShootArrow(c);
        }
    }

    /// <summary>Called after each tick with the tick number; every 15th call puts one shown arrow away.</summary>
    public void Update(int tickCount)
    {
        currentTick = tickCount;
        _timeoutRemoveArrow++;
        if (_timeoutRemoveArrow < ArrowCleanupTicks)
            return;
        _timeoutRemoveArrow = 0;
        _towerView.Arrows.DisableArrow();
    }

    public void HideLabels() => _towerView.FastHideLabels();

    public override void RefreshView()
    {
        base.RefreshView();
        _towerView.ShowRangeRadius(!isRuin, ShotDistance, Owner?.PlayerColor ?? Config.NEUTRAL_COLOR);
        _towerView.DrawRadius(ShotDistance);
    }

    public override void SetOwner(BattlePlayer p)
    {
        var old = Owner;
        if (old != null)
        {
            var abilities = old.AbilityContainer;
            if (abilities.GetByType(EAbilityType.LongBow) != null)
            {
                ShootingRangeBonus = 1f;
                DisableAbility(EAbilityType.LongBow);
            }
            if (abilities.GetByType(EAbilityType.ArrowRain) != null)
                DisableAbility(EAbilityType.ArrowRain);
            if (abilities.GetByType(EAbilityType.Marauder) != null)
                DisableAbility(EAbilityType.Marauder);
        }
        base.SetOwner(p);
        if (p.AbilityContainer.GetByType(EAbilityType.LongBow) != null)
            EnableAbility(EAbilityType.LongBow);
        if (p.AbilityContainer.GetByType(EAbilityType.ArrowRain) != null)
            EnableAbility(EAbilityType.ArrowRain);
    }

    public override void ResetOwner()
    {
        base.ResetOwner();
        _towerView.ShowRangeRadius(false, ShotDistance, Config.NEUTRAL_COLOR);
    }

    public override void EnableAbility(EAbilityType type)
    {
        if (type == EAbilityType.LongBow)
            _towerView.DrawRadius(ShotDistance);
        base.EnableAbility(type);
    }

    public override void DisableAbility(EAbilityType type)
    {
        if (type == EAbilityType.LongBow)
            _towerView.DrawRadius(ShotDistance);
        base.DisableAbility(type);
    }

    protected override void UpdateDataExt(string key, object? value)
    {
        if (key == "timeShootingBonus")
            TimeShootingBonus = value is float f ? f : throw new InvalidDataException("Update \"timeShootingBonus\" needs a float value");
    }

    /// <summary>
    /// One arrow at a running target, on the tower's cadence: with n ticks per shot the tower shoots
    /// when the last tick number is a multiple of n / 3 (every tick when n &lt; 3). The arrow lands
    /// within one cell of the target's position.
    /// </summary>
    private void ShootArrow(Cohort cohort)
    {
        int d = TicksPerShot / 3;
        if (d != 0 && currentTick % d != 0)
            return;
        var arrows = _towerView.Arrows;
        int pool = arrows.ArrowCount;
        if (pool <= 0)
            return;
        var target = cohort.RealCoords;
        var random = _battle.Services.Random;
        float tx = target.X - 1f + 2f * random.NextSingle();
        float ty = target.Y - 1f + 2f * random.NextSingle();
        arrows.LaunchArrow(_arrowIndex % pool, new Vector2(tx, ty), Owner?.PlayerColor ?? Config.NEUTRAL_COLOR);
        _arrowIndex++;
    }
}
