/*
 * Translates a bait bear's model state into calls on its BearView. Target changes arrive through
 * the model's OnGetTarget event, which sets the enemy colour and counts; Update runs each tick,
 * passes on health and fire, then picks one view operation by the bear's state. The subscription
 * made in the constructor lasts until Destroy. If the prefab yields no view, the methods do
 * nothing visible.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Effects;

/// <summary>A bait bear on the map while it is in the shared bear list: its walk, its fights, its health and its fire.</summary>
public sealed class BearVM : IBearViewModel
{
    /// <summary>
    /// Affects only how fast the walking animation plays. The view covers any distance in a fixed
    /// time, so this does not set the pace across the map.
    /// </summary>
    public const float BearSpeed = 2f;
    private readonly BearView? _view;

    public BearVM(BaitBear baitBear, BattlePlayer? bearOwner, ResourcesManager resources)
    {
        BaitBear = baitBear;
        _view = resources.InstantiateBattlePrefab<BearView>();
        if (_view == null)
            return;
        _view.SetPosition(baitBear.RealCoords);
        _view.ownerColor = bearOwner?.PlayerColor ?? Config.NEUTRAL_COLOR;
        baitBear.OnGetTarget += SetBearTarget;
        // Called once by hand, since a target chosen before the subscription raised no event here.
        SetBearTarget();
    }

    public BaitBear BaitBear { get; }

    public BearView? View => _view;

    public int UniqueID => BaitBear.UniqueID;

    /// <summary>
    /// A cohort target takes precedence over a bear target. With neither, the last colours and
    /// counts stay.
    /// </summary>
    public void SetBearTarget()
    {
        if (_view == null || !_view.IsAlive)
            return;
        var cohort = BaitBear.TargetCohort;
        if (cohort != null)
        {
            // Old and new count are both set to the present size, so taking a new target does not
            // pop up a change caption for the difference between two cohorts.
            _view.dCohortCountOld = cohort.UnitsCount;
            // Must come before SetCohorts, which paints the cohort's caption in this colour.
            _view.enemyColor = cohort.Owner?.PlayerColor ?? Config.NEUTRAL_COLOR;
            _view.SetCohorts(cohort);
            _view.dCohortCount = cohort.UnitsCount;
        }
        else if (BaitBear.TargetBear != null)
        {
            _view.enemyColor = BaitBear.TargetBear.player?.PlayerColor ?? Config.NEUTRAL_COLOR;
        }
    }

    public void Update()
    {
        // A disposed bear keeps its last picture until Destroy removes the view.
        if (_view == null || !_view.IsAlive || BaitBear.State == EBaitBearState.disposed)
            return;
        // A fraction for the bar: 30 of 120 gives 0.25. A maximum of zero counts as empty, which
        // avoids dividing by zero.
        float health = BaitBear.MaxHealth > 0f ? BaitBear.CurrentHealth / BaitBear.MaxHealth : 0f;
        _view.UpdateBearHealth(health);
        _view.ShowFire(BaitBear.IsBurn);
        var at = BaitBear.RealCoords;
        var target = BaitBear.TargetCohort;
        switch (BaitBear.State)
        {
            case EBaitBearState.pounceOnCohort:
                // If the target is already gone the view keeps what it showed last tick.
                if (target != null)
                    _view.PounceOnCohortUpdate(at, BearSpeed, target.UnitsCount);
                break;
            case EBaitBearState.pounceOnBear:
                _view.PounceOnBearUpdate(at, BearSpeed);
                break;
            case EBaitBearState.walkingBack:
                _view.WalkingBackUpdate(at, BearSpeed);
                break;
            case EBaitBearState.patrol:
                _view.PatrolUpdate(at, BearSpeed);
                break;
            case EBaitBearState.inCohortFight:
                if (target != null)
                    _view.InCohortFightUpdate(target.UnitsCount);
                break;
            case EBaitBearState.inBearFight:
                UpdateBearFight(health);
                break;
            // States without a picture hide the whole view; the next operation that draws
            // something switches it on again.
            default:
                _view.SetVisible(false);
                break;
        }
    }

    // The attacker's view draws a fight of two bears; the defender's is hidden meanwhile.
    private void UpdateBearFight(float health)
    {
        var other = BaitBear.TargetBear;
        if (BaitBear.IsDefender)
        {
            _view!.SetVisible(false);
            return;
        }
        // A missing opponent, or one with no maximum health, is drawn with an empty bar.
        float otherHealth = other != null && other.MaxHealth > 0f ? other.CurrentHealth / other.MaxHealth : 0f;
        _view!.InBearFightUpdate(health, otherHealth);
    }

    public void Destroy()
    {
        // Removing a handler that was never added, as when there was no view, has no effect.
        BaitBear.OnGetTarget -= SetBearTarget;
        if (_view != null && _view.IsAlive)
            _view.DestroyObject();
    }
}
