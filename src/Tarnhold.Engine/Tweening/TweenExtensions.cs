using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Engine.Tweening;

/// <summary>
/// Starts tweens on transforms and graphics. Each tween is keyed by the object it changes
/// (the transform, the graphic, the fade group), for <see cref="KillTweens(Transform, bool)"/> and <see cref="RewindTweens(Transform)"/>.
/// </summary>
public static class TweenExtensions
{
    private static TweenManager M(Transform t) => TweenManager.For(t.GameObject.Context);
    private static TweenManager M(Component c) => TweenManager.For(c.Context);

    private static Vector3 Lerp3(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    private static Vector2 Lerp2(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    private static float Lerp1(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Moves the world position.</summary>
    public static ValueTween<Vector3> TweenMove(this Transform t, Vector3 end, float duration) =>
        M(t).Add(new ValueTween<Vector3>(t, () => t.Position, v => t.Position = v, end, duration, Lerp3));

    public static ValueTween<Vector3> TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        M(t).Add(new ValueTween<Vector3>(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration, Lerp3));

    /// <summary>Moves a rect's anchored position.</summary>
    public static ValueTween<Vector2> TweenAnchorPos(this RectTransform t, Vector2 end, float duration) =>
        M(t).Add(new ValueTween<Vector2>(t, () => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration, Lerp2));

    /// <summary>Jumps the world position to <paramref name="end"/>.</summary>
    public static JumpTween TweenJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        M(t).Add(new JumpTween(t, () => t.Position, v => t.Position = v, end, power, jumps, duration));

    /// <summary>Punches the local position.</summary>
    public static PunchTween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        M(t).Add(new PunchTween(t, () => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity));

    public static PunchTween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        M(t).Add(new PunchTween(t, () => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity));

    /// <summary>Punches the rotation about z by <paramref name="degrees"/>.</summary>
    public static PunchTween TweenPunchRotation(this Transform t, float degrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        M(t).Add(new PunchTween(t, () => new Vector3(t.LocalRotation, 0, 0), v => t.LocalRotation = v.X, new Vector3(degrees, 0, 0), duration, vibrato, elasticity));

    /// <summary>Shakes the local position, the same way for the same seed.</summary>
    public static ShakeTween TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, int seed = 0) =>
        M(t).Add(new ShakeTween(t, () => t.LocalPosition, v => t.LocalPosition = v, strength, duration, vibrato, seed));

    public static ShakeTween TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, int seed = 0) =>
        M(t).Add(new ShakeTween(t, () => t.LocalScale, v => t.LocalScale = v, strength, duration, vibrato, seed));

    public static ValueTween<Vector3> TweenScale(this Transform t, Vector3 end, float duration) =>
        M(t).Add(new ValueTween<Vector3>(t, () => t.LocalScale, v => t.LocalScale = v, end, duration, Lerp3));

    public static ValueTween<Vector3> TweenScale(this Transform t, float end, float duration) =>
        t.TweenScale(new Vector3(end, end, end), duration);

    /// <summary>Turns the local rotation about z to <paramref name="endDegrees"/>.</summary>
    public static ValueTween<float> TweenRotate(this Transform t, float endDegrees, float duration) =>
        M(t).Add(new ValueTween<float>(t, () => t.LocalRotation, v => t.LocalRotation = v, endDegrees, duration, Lerp1));

    public static ValueTween<float> TweenFade(this Graphic g, float endAlpha, float duration) =>
        M(g).Add(new ValueTween<float>(g, () => g.Alpha, v => g.Alpha = v, endAlpha, duration, Lerp1));

    public static ValueTween<float> TweenFade(this FadeGroup g, float endAlpha, float duration) =>
        M(g).Add(new ValueTween<float>(g, () => g.Alpha, v => g.Alpha = v, endAlpha, duration, Lerp1));

    public static ValueTween<Color> TweenColor(this Graphic g, Color end, float duration) =>
        M(g).Add(new ValueTween<Color>(g, () => g.Color, v => g.Color = v, end, duration, Color.Lerp));

    public static ValueTween<float> TweenFillAmount(this Image image, float end, float duration) =>
        M(image).Add(new ValueTween<float>(image, () => image.FillAmount, v => image.FillAmount = v, end, duration, Lerp1));

    /// <summary>Kills the tweens of this transform; with <paramref name="complete"/> they end at their end values.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => M(t).Kill(t, complete);

    public static int KillTweens(this Component c, bool complete = false) => M(c).Kill(c, complete);

    /// <summary>Puts this transform's tweens back to their start values and pauses them.</summary>
    public static int RewindTweens(this Transform t) => M(t).Rewind(t);

    public static int RewindTweens(this Component c) => M(c).Rewind(c);
}
