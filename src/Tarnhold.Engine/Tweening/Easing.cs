/*
 * Turns a tween's linear progress into eased progress with stateless formulas, so the same input
 * gives the same output. Evaluate settles the two ends first, then picks one formula by curve. The
 * InOut curves split at 0.5 and run an accelerating half into a decelerating one, while the bounce
 * curves all go through OutBounce, mirrored or halved. Back and elastic curves leave the 0..1
 * range on the way, so callers must accept such values.
 */
namespace Tarnhold.Engine.Tweening;

/// <summary>The easing curves: progress 0..1 in, eased progress out (0 at 0 and 1 at 1).</summary>
public static class Easing
{
    private const float Back = 1.70158f;
    /// <summary>
    /// The InOut halves are scaled by 1/2, so a larger constant, about 2.595, keeps the overshoot
    /// near the 0.1 that Back gives InBack.
    /// </summary>
    private const float BackInOut = Back * 1.525f;

    public static float Evaluate(EEase ease, float t)
    {
        // The ends are exact only because of these two checks: InExpo at 0 would give 2^-10, about
        // 0.001, and InCirc above 1 would take the root of a negative number.
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        switch (ease)
        {
            case EEase.Linear: return t;
            case EEase.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case EEase.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case EEase.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case EEase.InQuad: return t * t;
            case EEase.OutQuad: return 1f - (1f - t) * (1f - t);
            case EEase.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f;
            case EEase.InCubic: return t * t * t;
            case EEase.OutCubic: return 1f - MathF.Pow(1f - t, 3f);
            case EEase.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
            case EEase.InQuart: return t * t * t * t;
            case EEase.OutQuart: return 1f - MathF.Pow(1f - t, 4f);
            case EEase.InOutQuart: return t < 0.5f ? 8f * t * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 4f) / 2f;
            case EEase.InQuint: return t * t * t * t * t;
            case EEase.OutQuint: return 1f - MathF.Pow(1f - t, 5f);
            case EEase.InOutQuint: return t < 0.5f ? 16f * t * t * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 5f) / 2f;
            case EEase.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case EEase.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case EEase.InOutExpo: return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case EEase.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case EEase.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case EEase.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - MathF.Pow(-2f * t + 2f, 2f)) + 1f) / 2f;
            case EEase.InBack: return (Back + 1f) * t * t * t - Back * t * t;
            case EEase.OutBack: return 1f + (Back + 1f) * MathF.Pow(t - 1f, 3f) + Back * MathF.Pow(t - 1f, 2f);
            case EEase.InOutBack:
                return t < 0.5f
                    ? MathF.Pow(2f * t, 2f) * ((BackInOut + 1f) * 2f * t - BackInOut) / 2f
                    : (MathF.Pow(2f * t - 2f, 2f) * ((BackInOut + 1f) * (t * 2f - 2f) + BackInOut) + 2f) / 2f;
            case EEase.InElastic:
                return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * (2f * MathF.PI / 3f));
            case EEase.OutElastic:
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            // The 11.125 phase puts the sine at -1 when t is 0.5, so both halves meet at 0.5.
            case EEase.InOutElastic:
                const float c5 = 2f * MathF.PI / 4.5f;
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * c5)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * c5) / 2f + 1f;
            case EEase.InBounce: return 1f - OutBounce(1f - t);
            case EEase.OutBounce: return OutBounce(t);
            case EEase.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            // A value outside the enum eases linearly instead of throwing.
            default: return t;
        }
    }

    private static float OutBounce(float t)
    {
        // As n1 is d1 squared, the first arc reaches 1 at t = 1/d1, and each later arc starts and
        // ends at 1.
        const float n1 = 7.5625f, d1 = 2.75f;
        if (t < 1f / d1)
            return n1 * t * t;
        // The assignment shifts t before the last factor reads it, which squares the shifted
        // value: 0.5 becomes about -0.045 and yields about 0.766.
        if (t < 2f / d1)
            return n1 * (t -= 1.5f / d1) * t + 0.75f;
        if (t < 2.5f / d1)
            return n1 * (t -= 2.25f / d1) * t + 0.9375f;
        return n1 * (t -= 2.625f / d1) * t + 0.984375f;
    }
}
