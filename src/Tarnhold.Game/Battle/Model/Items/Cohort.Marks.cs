using System.Numerics;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model;

// Ability marks, the fire effect, the monument and the end of a cohort.
public partial class Cohort
{
    /// <summary>
    /// Shows an ability's mark: GodShield as the shield, any other as an icon (Spirits also glows).
    /// With <paramref name="autoCloseMs"/> ≠ 0 the mark goes again after that many ms of scaled time.
    /// </summary>
    public void EnableAbility(EAbilityType type, int autoCloseMs)
    {
        if (_destroyed)
            return;
        if (type == EAbilityType.GodShield)
        {
            _view.EnableGodShield();
        }
        else
        {
            _view.AbilityIndicatorView.AddAbility(type);
            if (type == EAbilityType.Spirits)
                _view.EnableSpiritsGlow();
        }
        if (autoCloseMs != 0)
            DelayedDisableAbility(type, autoCloseMs);
    }

    public void DisableAbility(EAbilityType type)
    {
        if (_destroyed)
            return;
        if (type == EAbilityType.GodShield)
        {
            _view.DisableGodShield();
            return;
        }
        _view.AbilityIndicatorView.RemoveAbility(type);
        if (type == EAbilityType.Spirits)
            _view.DisableSpiritsGlow();
    }

    public void EnableCohortFire()
    {
        if (!_destroyed)
            _view.EnableCohortFire();
    }

    public void DisableCohortFire()
    {
        if (!_destroyed)
            _view.DisableCohortFire();
    }

    /// <summary>
    /// Leaves the cohort's monument at a map position, once per cohort, unless it died within 2
    /// cells of a tower, obelisk or ambush.
    /// </summary>
    public void CreateMonument(Vector2 position)
    {
        var map = _battle.Map;
        if (_monumentDropped || _destroyed || map == null)
            return;
        if (map.GetNearestBaseTower(CellCoords) < 2f)
            return;
        _battle.Services.Views.CreateMonument(position, _view.Color);
        _monumentDropped = true;
    }

    /// <summary>
    /// Ends the cohort: its monument if due, out of the battle's list and registry (so a later record
    /// with the same id makes it anew), its timers stopped and its view released. Harmless twice.
    /// </summary>
    public virtual void Destroy()
    {
        if (_destroyed)
            return;
        Owner.ActiveStateChanged -= OwnerStateChanged;
        CreateMonument(RealCoords);
        _destroyed = true;
        _state = ECohortState.Disposed;
        _battle.RemoveCohortsWithId(Id);
        _routines?.Cancel();
        _view.KillTweens();
        _view.DestroyObject();
    }

    /// <summary>
    /// Removes the mark after autoCloseMs of scaled time. The removal runs inside the frame loop's
    /// scheduler pass that ends the wait, whoever asked for the mark, and not at all once the
    /// cohort or the battle has ended.
    /// </summary>
    private void DelayedDisableAbility(EAbilityType type, int autoCloseMs)
    {
        _routines ??= CancellationTokenSource.CreateLinkedTokenSource(_battle.Lifetime);
        _battle.Services.Scheduler.DelayMs(autoCloseMs, false, _routines.Token).ContinueWith(
            t =>
            {
                if (t.Status != TaskStatus.RanToCompletion)
                    return;
                try
                {
                    DisableAbility(type);
                }
                catch (Exception e)
                {
                    _battle.Services.Log.Exception("Cohort.DelayedDisableAbility", e);
                    AppAnalytics.ReportError("exception_battle_tick");
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }
}
