using System.Numerics;

namespace Tarnhold.Engine.Tweening;

/// <summary>Moves a position to <see cref="End"/> in <see cref="Jumps"/> hops of height <see cref="Power"/>.</summary>
public sealed class JumpTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private Vector3 _start;

    public JumpTween(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration)
        : base(target, duration)
    {
        _getter = getter;
        _setter = setter;
        End = end;
        Power = power;
        Jumps = Math.Max(1, jumps);
    }

    public Vector3 End { get; }
    public float Power { get; }
    public int Jumps { get; }

    protected override void Begin() => _start = _getter();

    protected override void Apply(float t, int loop)
    {
        var along = Vector3.Lerp(_start, End, Eased(t));
        float hop = t >= 1f ? 0f : MathF.Abs(MathF.Sin(t * MathF.PI * Jumps)) * Power;
        _setter(along + new Vector3(0, hop, 0));
    }
}
