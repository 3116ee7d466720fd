namespace Tarnhold.Engine.Tweening;

/// <summary>Tweens a value from its value at the start to <see cref="End"/> through a getter and a setter.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _start = default!;

    public ValueTween(object? target, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(target, duration)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        End = end;
    }

    public T End { get; }

    /// <summary>The value taken when the tween started.</summary>
    public T StartValue => _start;

    protected override void Begin() => _start = _getter();

    protected override void Apply(float t, int loop) => _setter(_lerp(_start, End, Eased(t)));
}
