using System.Numerics;

namespace Tarnhold.Engine.Tweening;

/// <summary>
/// Shakes a vector around its start: <see cref="Vibrato"/> random offsets a second within
/// <see cref="Strength"/>, fading out, back at the start at the end. The random offsets come from
/// <see cref="Seed"/>, so one seed shakes the same way every time.
/// </summary>
public sealed class ShakeTween : PropertyTween<Vector3>
{
    private Vector3[] _points = Array.Empty<Vector3>();

    public ShakeTween(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration, int vibrato, int seed)
        : base(target, getter, setter, duration)
    {
        Strength = strength;
        Vibrato = Math.Max(1, vibrato);
        Seed = seed;
    }

    public Vector3 Strength { get; }
    public int Vibrato { get; }
    public int Seed { get; }

    protected override void Begin()
    {
        base.Begin();
        int count = Math.Max(2, (int)MathF.Ceiling(Vibrato * MathF.Max(Duration, 0.01f)) + 1);
        var random = new Random(Seed);
        _points = new Vector3[count + 1];
        for (int i = 1; i < count; i++)
        {
            _points[i] = new Vector3(
                (float)(random.NextDouble() * 2 - 1) * Strength.X,
                (float)(random.NextDouble() * 2 - 1) * Strength.Y,
                (float)(random.NextDouble() * 2 - 1) * Strength.Z);
        }
        // The first and the last point are the start itself.
    }

    protected override void Apply(float t, int loop)
    {
        if (_points.Length < 2 || t <= 0f || t >= 1f)
        {
            Set(StartValue);
            return;
        }
        float pos = t * (_points.Length - 1);
        int i = (int)pos;
        var offset = Vector3.Lerp(_points[i], _points[Math.Min(i + 1, _points.Length - 1)], pos - i);
        Set(StartValue + offset * (1f - t));
    }
}
