/*
 * Paints the numbers of the bear view: health fractions become bar widths, and a change in the
 * enemy cohort's size becomes a caption. It works on the colour and count fields that the
 * view-model and the state operations fill in beforehand.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Battle.Client.Effects;

// The bear's health bars and the count of the cohort it fights, with the change caption.
public sealed partial class BearView
{
    /// <summary>Health as a 0..1 fraction (clamped): the bar is 0 to 1.8 wide at height 0.15.</summary>
    public void UpdateBearHealth(float aBearHealthPercent, float? dBearHealthPercent = null)
    {
        var a = HealthScaleOf(aBearHealthPercent);
        // The walking bar and the attacker's fight bar both get the value, whichever is shown. The
        // defender's bar changes only when a second fraction is given.
        SetBar(bearHealthSpriteRenderer, a, ownerColor);
        SetBar(aBearHealthSpriteRenderer, a, ownerColor);
        if (dBearHealthPercent is float d)
            SetBar(dBearHealthSpriteRenderer, HealthScaleOf(d), enemyColor);
    }

    /// <summary>
    /// Only the width varies: 0.25 gives 1.8 * 0.25 = 0.45 at height 0.15. NaN is turned into 0
    /// first because Math.Clamp would let it through.
    /// </summary>
    public static Vector3 HealthScaleOf(float fraction) =>
        _zeroHealthScale + (_fullHealthScale - _zeroHealthScale) * Math.Clamp(float.IsNaN(fraction) ? 0f : fraction, 0f, 1f);

    private static void SetBar(WorldPlate bar, Vector3 scale, Engine.Rendering.Color byteScale)
    {
        bar.Width = scale.X;
        bar.Height = scale.Y;
        bar.Color = FromByteScale(byteScale, 1f);
    }

    public void UpdateCounts()
    {
        aBearColor.Color = FromByteScale(ownerColor, 1f);
        dFieldFightColor.Paint(enemyColor, dCohortCount);
        captionDDamage.Tint(FromByteScale(enemyColor, 1f));
        if (dCohort.ActiveSelf)
            dCohortCaption.Paint(enemyColor, dCohortCount);
        captionDDamage.Layout();
        // Going from 40 to 35 shows -5 at the cohort's place. Storing the new count afterwards
        // keeps the same loss from being shown again next tick.
        if (dCohortCount != dCohortCountOld)
            captionDDamage.Show(dCohortCount - dCohortCountOld, dCohortTransform.Position);
        dCohortCountOld = dCohortCount;
    }
}
