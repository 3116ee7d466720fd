using System.Numerics;

namespace Tarnhold.Engine.Tweening;

/// <summary>
/// Swings a vector away from its start by <see cref="Punch"/> and back, <see cref="Vibrato"/>
/// times, decaying to the start value at the end. <see cref="Elasticity"/> (0..1) is how far each
/// swing goes back past the start.
/// </summary>
public sealed class PunchTween : PropertyTween<Vector3>
{
    public PunchTween(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(target, getter, setter, duration)
    {
        Punch = punch;
        Vibrato = Math.Max(1, vibrato);
        Elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public Vector3 Punch { get; }
    public int Vibrato { get; }
    public float Elasticity { get; }

    protected override void Apply(float t, int loop) => Set(StartValue + Punch * Offset(t, Vibrato, Elasticity));

    /// <summary>The share of the punch at progress <paramref name="t"/>: 0 at both ends.</summary>
    public static float Offset(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f)
            return 0f;
        float wave = MathF.Sin(t * MathF.PI * vibrato);
        if (wave < 0f)
            wave *= elasticity;
        return wave * (1f - t);
    }
}
