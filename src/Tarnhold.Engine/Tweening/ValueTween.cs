namespace Tarnhold.Engine.Tweening;

/// <summary>Tweens a value from its value at the start to <see cref="End"/> through a getter and a setter.</summary>
public sealed class ValueTween<T> : PropertyTween<T>
{
    private readonly Func<T, T, float, T> _lerp;

    public ValueTween(object? target, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(target, getter, setter, duration)
    {
        _lerp = lerp;
        End = end;
    }

    public T End { get; }

    protected override void Apply(float t, int loop) => Set(_lerp(StartValue, End, Eased(t)));
}
