namespace Tarnhold.Engine.Tweening;

/// <summary>
/// Base of the tweens that drive one value through a getter and a setter: the value is read
/// when the tween begins and each step writes the new value through the setter.
/// </summary>
public abstract class PropertyTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;

    protected PropertyTween(object? target, Func<T> getter, Action<T> setter, float duration)
        : base(target, duration)
    {
        _getter = getter;
        _setter = setter;
    }

    /// <summary>The value taken when the tween started.</summary>
    public T StartValue { get; private set; } = default!;

    protected override void Begin() => StartValue = _getter();

    protected void Set(T value) => _setter(value);
}
