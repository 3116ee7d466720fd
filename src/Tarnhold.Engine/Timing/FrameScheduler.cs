namespace Tarnhold.Engine.Timing;

/// <summary>
/// Awaitable waits resumed by the frame loop: the next frame, a delay in scaled or real time,
/// or a condition. Everything here is called on the frame thread; waits complete inline during
/// <see cref="Tick"/>, so their continuations run on the frame thread in the order they were due.
/// </summary>
public sealed class FrameScheduler
{
    private readonly IClock _clock;
    private List<Waiter> _waiters = new();
    private List<Waiter> _spare = new();
    private readonly List<IFrameTickable> _tickables = new();
    private readonly List<IFrameTickable> _tickablesCopy = new();
    private readonly Action<Exception> _onError;
    private bool _ticking;

    public FrameScheduler(IClock clock, Action<Exception> onError)
    {
        _clock = clock;
        _onError = onError;
    }

    /// <summary>Completes on the next frame.</summary>
    public Task NextFrame(CancellationToken ct = default) => Add(new Waiter(EWaitKind.Frame, _clock.FrameCount + 1, null, ct));

    /// <summary>Completes once <paramref name="seconds"/> have passed in scaled time, or in unscaled time when <paramref name="realtime"/> is set.</summary>
    public Task Delay(double seconds, bool realtime = false, CancellationToken ct = default)
    {
        var kind = realtime ? EWaitKind.Realtime : EWaitKind.Scaled;
        double due = (realtime ? _clock.UnscaledTime : _clock.Time) + Math.Max(0, seconds);
        return Add(new Waiter(kind, due, null, ct));
    }

    /// <summary>Same as <see cref="Delay"/> with milliseconds.</summary>
    public Task DelayMs(int milliseconds, bool realtime = false, CancellationToken ct = default) =>
        Delay(milliseconds / 1000.0, realtime, ct);

    /// <summary>Completes on the first frame on which <paramref name="condition"/> holds.</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken ct = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return Add(new Waiter(EWaitKind.Condition, 0, condition, ct));
    }

    /// <summary>Calls <see cref="IFrameTickable.FrameTick"/> every frame until removed; allocation-free loops use this.</summary>
    public void AddTickable(IFrameTickable tickable)
    {
        if (!_tickables.Contains(tickable))
            _tickables.Add(tickable);
    }

    public void RemoveTickable(IFrameTickable tickable) => _tickables.Remove(tickable);

    /// <summary>Number of waits not yet complete.</summary>
    public int PendingWaits => _waiters.Count;

    private Task Add(Waiter waiter)
    {
        if (waiter.Token.IsCancellationRequested)
            return Task.FromCanceled(waiter.Token);
        _waiters.Add(waiter);
        return waiter.Source.Task;
    }

    /// <summary>Completes the waits that are due and runs the tickables. Called by the host once per frame.</summary>
    public void Tick()
    {
        if (_ticking)
            return;
        _ticking = true;
        try
        {
            TickWaiters();
            _tickablesCopy.Clear();
            _tickablesCopy.AddRange(_tickables);
            foreach (var t in _tickablesCopy)
            {
                try
                {
                    t.FrameTick();
                }
                catch (Exception e)
                {
                    _onError(e);
                }
            }
        }
        finally
        {
            _ticking = false;
        }
    }

    private void TickWaiters()
    {
        if (_waiters.Count == 0)
            return;
        // Waits added by continuations that run now go to the fresh list and are checked next frame.
        var current = _waiters;
        _waiters = _spare;
        _spare = current;
        foreach (var w in current)
        {
            bool done;
            try
            {
                if (w.Token.IsCancellationRequested)
                {
                    w.Source.TrySetCanceled(w.Token);
                    continue;
                }
                done = w.Kind switch
                {
                    EWaitKind.Frame => _clock.FrameCount >= w.Due,
                    EWaitKind.Scaled => _clock.Time >= w.Due - 1e-9,
                    EWaitKind.Realtime => _clock.UnscaledTime >= w.Due - 1e-9,
                    _ => w.Condition!(),
                };
            }
            catch (Exception e)
            {
                w.Source.TrySetException(e);
                continue;
            }
            if (done)
                w.Source.TrySetResult();
            else
                _waiters.Add(w);
        }
        current.Clear();
    }

    private enum EWaitKind
    {
        Frame,
        Scaled,
        Realtime,
        Condition,
    }

    private sealed class Waiter
    {
        public Waiter(EWaitKind kind, double due, Func<bool>? condition, CancellationToken token)
        {
            Kind = kind;
            Due = due;
            Condition = condition;
            Token = token;
        }

        public EWaitKind Kind { get; }
        public double Due { get; }
        public Func<bool>? Condition { get; }
        public CancellationToken Token { get; }
        public TaskCompletionSource Source { get; } = new();
    }
}
