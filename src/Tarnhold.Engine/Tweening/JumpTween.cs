/*
 * Adds vertical hops to an eased straight path from the start value that PropertyTween reads in
 * Begin.
 */
using System.Numerics;

namespace Tarnhold.Engine.Tweening;

/// <summary>Moves a position to <see cref="End"/> in <see cref="Jumps"/> hops of height <see cref="Power"/>.</summary>
public sealed class JumpTween : PropertyTween<Vector3>
{
    public JumpTween(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration)
        : base(target, getter, setter, duration)
    {
        End = end;
        Power = power;
        Jumps = Math.Max(1, jumps);
    }

    public Vector3 End { get; }
    public float Power { get; }
    public int Jumps { get; }

    protected override void Apply(float t, int loop)
    {
        var along = Vector3.Lerp(StartValue, End, Eased(t));
        // Hops use linear t, so easing doesn't change their timing; with 2 jumps, t = 0.25 gives
        // full Power. Float sine of a multiple of pi isn't exactly 0, hence the forced landing.
        float hop = t >= 1f ? 0f : MathF.Abs(MathF.Sin(t * MathF.PI * Jumps)) * Power;
        Set(along + new Vector3(0, hop, 0));
    }
}
