/*
 * Adds an ability strip under each side's plate to the plated fight view, looking both up and
 * initialising them in Awake so that they are ready for the view-model's marks.
 */
using Tarnhold.Game.Battle.Model.Views;

namespace Tarnhold.Game.Battle.Client.Fights;

/// <summary>Two cohorts fighting where they met on the way; each side's plate shows while it has units.</summary>
public sealed class FieldFightView : PlatedFightView
{
    private AbilityIndicatorView aAbilityIndicatorView = null!;
    private AbilityIndicatorView dAbilityIndicatorView = null!;

    public IAbilityIndicatorView AIndicator => aAbilityIndicatorView;

    public IAbilityIndicatorView DIndicator => dAbilityIndicatorView;

    /// <summary>
    /// Makes the base class hide both plates on enabling and afterwards show each one only while
    /// its count is above 0.
    /// </summary>
    protected override bool PlatesFollowCounts => true;

    protected override void Awake()
    {
        base.Awake();
        aAbilityIndicatorView = Part<AbilityIndicatorView>("AFieldFightColor/aAbilityIndicatorView");
        dAbilityIndicatorView = Part<AbilityIndicatorView>("DFieldFightColor/dAbilityIndicatorView");
        aAbilityIndicatorView.InitView(false);
        dAbilityIndicatorView.InitView(false);
    }
}
