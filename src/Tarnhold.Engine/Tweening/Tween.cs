namespace Tarnhold.Engine.Tweening;

/// <summary>
/// A change of a value over time. A tween waits its delay, then takes its start value and runs
/// towards its end, eased, for each loop; when its last loop ends it runs its on-complete and is
/// gone. Kill stops it (completing it first if asked), Rewind puts the start value back and pauses.
/// Tweens are keyed by their target, so a target's tweens can be killed or rewound together.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private bool _completed;

    internal TweenManager? Manager { get; set; }

    /// <summary>What the tween changes (a transform, a graphic, a fade group), for kill and rewind by target.</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    public EEase Ease { get; private set; } = EEase.OutQuad;

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public ELoopType LoopType { get; private set; }

    /// <summary>True to run on unscaled time, unaffected by the clock's time scale.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>False once killed or completed.</summary>
    public bool IsActive { get; internal set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>True once the start value has been taken.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>True while a sequence drives this tween.</summary>
    public bool InSequence { get; internal set; }

    /// <summary>Seconds played, delay included.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>Seconds of the whole tween with delay and loops; infinity when it loops for ever.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = MathF.Max(0f, duration);
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween SetEase(EEase ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Sets the loop count (-1: for ever) and kind.</summary>
    public Tween SetLoops(int loops, ELoopType type = ELoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    public Tween SetUpdate(bool unscaled)
    {
        IsUnscaled = unscaled;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to the end and runs its on-complete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
            Complete();
        IsActive = false;
    }

    /// <summary>Jumps to the end, runs on-complete and ends the tween. An endless tween ends where one loop ends.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;
        float end = Loops < 0 ? Delay + Duration : TotalDuration;
        GoTo(end);
        Finish();
    }

    /// <summary>Puts the start values back and pauses.</summary>
    public void Rewind()
    {
        if (!IsActive)
            return;
        if (HasStarted)
            Apply(0f, 0);
        Elapsed = 0f;
        IsPaused = true;
    }

    /// <summary>Moves the tween to <paramref name="time"/> seconds (delay included) and applies the value.</summary>
    internal void GoTo(float time)
    {
        Elapsed = time;
        if (time < Delay)
        {
            if (HasStarted)
                Apply(0f, 0);
            return;
        }
        if (!HasStarted)
        {
            HasStarted = true;
            Begin();
        }
        float local = time - Delay;
        int loop;
        float t;
        if (Duration <= 0f)
        {
            loop = Loops < 0 ? 0 : Loops - 1;
            t = 1f;
        }
        else if (Loops >= 0 && local >= Duration * Loops)
        {
            loop = Loops - 1;
            t = 1f;
        }
        else
        {
            loop = (int)(local / Duration);
            t = (local - loop * Duration) / Duration;
        }
        if (LoopType == ELoopType.Yoyo && (loop & 1) == 1)
            t = 1f - t;
        Apply(t, loop);
    }

    /// <summary>True once a finite tween has played to its end.</summary>
    internal bool IsFinished => Loops >= 0 && Elapsed >= TotalDuration;

    internal void Finish()
    {
        if (_completed)
            return;
        _completed = true;
        IsActive = false;
        var done = _onComplete;
        _onComplete = null;
        if (done == null)
            return;
        try
        {
            done();
        }
        catch (Exception e)
        {
            if (Manager == null)
                throw;
            Manager.Report(e);
        }
    }

    /// <summary>Takes the start value; called when the delay has passed.</summary>
    protected abstract void Begin();

    /// <summary>Applies the value at linear progress <paramref name="t"/> (0..1) of loop <paramref name="loop"/>.</summary>
    protected abstract void Apply(float t, int loop);

    /// <summary>The eased progress for <paramref name="t"/>.</summary>
    protected float Eased(float t) => Easing.Evaluate(Ease, t);
}
