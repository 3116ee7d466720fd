using System.Collections;

namespace Tarnhold.Engine.Timing;

/// <summary>Yield one of these from a step routine to wait; yielding null waits one frame.</summary>
public abstract class RoutineWait
{
    internal abstract bool IsDone(IClock clock);

    internal virtual void Begin(IClock clock)
    {
    }
}

/// <summary>Waits for a span of scaled time.</summary>
public sealed class WaitForSeconds : RoutineWait
{
    private readonly double _seconds;
    private double _due;

    public WaitForSeconds(double seconds) => _seconds = seconds;

    internal override void Begin(IClock clock) => _due = clock.Time + _seconds;

    internal override bool IsDone(IClock clock) => clock.Time >= _due - 1e-9;
}

/// <summary>Waits for a span of unscaled time.</summary>
public sealed class WaitForSecondsRealtime : RoutineWait
{
    private double _seconds;
    private double _due;

    public WaitForSecondsRealtime(double seconds) => _seconds = seconds;

    /// <summary>
    /// Sets the span of the next wait and returns this wait, so that a routine that waits again
    /// and again yields one kept object instead of a new one each time.
    /// </summary>
    public WaitForSecondsRealtime Again(double seconds)
    {
        _seconds = seconds;
        return this;
    }

    internal override void Begin(IClock clock) => _due = clock.UnscaledTime + _seconds;

    internal override bool IsDone(IClock clock) => clock.UnscaledTime >= _due - 1e-9;
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil : RoutineWait
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition) => _condition = condition;

    internal override bool IsDone(IClock clock) => _condition();
}

/// <summary>A running step routine; <see cref="Stop"/> ends it before its next step.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private RoutineWait? _wait;

    internal Routine(IEnumerator body, object? owner)
    {
        _stack.Push(body);
        Owner = owner;
    }

    /// <summary>The component that owns the routine, if any.</summary>
    public object? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Advances the routine by one step if its wait is over; false once it has ended.</summary>
    internal bool Step(IClock clock)
    {
        if (!IsRunning)
            return false;
        if (_wait != null)
        {
            if (!_wait.IsDone(clock))
                return true;
            _wait = null;
        }
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case RoutineWait wait:
                    wait.Begin(clock);
                    if (wait.IsDone(clock))
                        continue;
                    _wait = wait;
                    return true;
                default:
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }
}

/// <summary>Runs step routines once per frame, in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly IClock _clock;
    private readonly Action<Exception> _onError;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _added = new();

    public RoutineRunner(IClock clock, Action<Exception> onError)
    {
        _clock = clock;
        _onError = onError;
    }

    public int Count => _routines.Count + _added.Count;

    /// <summary>
    /// How many passes have begun (one per frame). A routine started during a pass first steps in
    /// the next one; an owner that keeps one routine alive instead can tell the two cases apart.
    /// </summary>
    public long Pass { get; private set; }

    /// <summary>Starts a routine; its first step runs at once, like the engine it stands in for.</summary>
    public Routine Start(IEnumerator body, object? owner = null)
    {
        var routine = new Routine(body, owner);
        if (StepSafely(routine))
            _added.Add(routine);
        return routine;
    }

    /// <summary>Stops every routine that <paramref name="owner"/> started.</summary>
    public void StopAll(object owner)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner, owner))
                r.Stop();
        // Routines started since the last frame have not joined the stepped list yet: stopped ones
        // leave at once, so an owner that restarts its routine many times between frames (ticks
        // run back to back while catching up) does not pile them up.
        int kept = 0;
        for (int i = 0; i < _added.Count; i++)
        {
            var r = _added[i];
            if (ReferenceEquals(r.Owner, owner))
                r.Stop();
            else
                _added[kept++] = r;
        }
        _added.RemoveRange(kept, _added.Count - kept);
    }

    /// <summary>Steps every running routine. Called by the host once per frame.</summary>
    public void Tick()
    {
        Pass++;
        if (_added.Count > 0)
        {
            _routines.AddRange(_added);
            _added.Clear();
        }
        for (int i = 0; i < _routines.Count; i++)
        {
            if (!StepSafely(_routines[i]))
            {
                _routines.RemoveAt(i);
                i--;
            }
        }
    }

    private bool StepSafely(Routine routine)
    {
        try
        {
            return routine.Step(_clock);
        }
        catch (Exception e)
        {
            routine.Stop();
            _onError(e);
            return false;
        }
    }
}
