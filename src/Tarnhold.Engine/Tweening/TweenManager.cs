using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.Tweening;

/// <summary>
/// Runs the tweens of one host once a frame, after routines, on scaled or unscaled time. It is
/// created on first use and registered as a service of the context. A tween whose target object
/// has been destroyed is dropped without completing.
/// </summary>
public sealed class TweenManager
{
    private readonly EngineContext _context;
    private readonly List<Tween> _active = new();

    private TweenManager(EngineContext context)
    {
        _context = context;
        context.AddSystem(EFrameStage.Tweens, Tick);
    }

    /// <summary>The tween manager of <paramref name="context"/>, made on first use.</summary>
    public static TweenManager For(EngineContext context)
    {
        var manager = context.GetService<TweenManager>();
        if (manager == null)
        {
            manager = new TweenManager(context);
            context.SetService(manager);
        }
        return manager;
    }

    /// <summary>Tweens that are playing or paused, sequences counted once.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _active.Count; i++)
                if (_active[i].IsActive && !_active[i].InSequence)
                    n++;
            return n;
        }
    }

    /// <summary>Starts playing <paramref name="tween"/> from the next frame.</summary>
    public T Add<T>(T tween) where T : Tween
    {
        tween.Manager = this;
        _active.Add(tween);
        return tween;
    }

    public Sequence Sequence() => Add(new Sequence());

    /// <summary>Tweens a float through a getter and a setter.</summary>
    public ValueTween<float> Float(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        Add(new ValueTween<float>(target, getter, setter, end, duration, static (a, b, t) => a + (b - a) * t));

    /// <summary>True when <paramref name="target"/> has a live tween.</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < _active.Count; i++)
            if (_active[i].IsActive && !_active[i].InSequence && Equals(_active[i].Target, target))
                return true;
        return false;
    }

    /// <summary>Kills the tweens of <paramref name="target"/>; with <paramref name="complete"/> they jump to their ends first. Returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.IsActive && !t.InSequence && Equals(t.Target, target))
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    /// <summary>Rewinds the tweens of <paramref name="target"/> to their start values, newest first, and pauses them.</summary>
    public int Rewind(object target)
    {
        int n = 0;
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var t = _active[i];
            if (t.IsActive && !t.InSequence && Equals(t.Target, target))
            {
                t.Rewind();
                n++;
            }
        }
        return n;
    }

    public void KillAll(bool complete = false)
    {
        for (int i = 0; i < _active.Count; i++)
            if (!_active[i].InSequence)
                _active[i].Kill(complete);
    }

    internal void Report(Exception e) => _context.ReportException("Tween.OnComplete", e);

    private void Tick()
    {
        float scaled = _context.Clock.DeltaTime;
        float unscaled = _context.Clock.UnscaledDeltaTime;
        // Tweens added while this walk runs are past its end: they start next frame.
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _active[i];
            if (!t.IsActive || t.InSequence || t.IsPaused)
                continue;
            if (IsTargetGone(t.Target))
            {
                t.IsActive = false;
                continue;
            }
            try
            {
                t.GoTo(t.Elapsed + (t.IsUnscaled ? unscaled : scaled));
                if (t.IsFinished)
                    t.Finish();
            }
            catch (Exception e)
            {
                t.IsActive = false;
                _context.ReportException("Tween.Update", e);
            }
        }
        _active.RemoveAll(static t => !t.IsActive || t.InSequence);
    }

    private static bool IsTargetGone(object? target) => target switch
    {
        Component c => !c.IsAlive,
        Transform tr => !tr.GameObject.IsAlive,
        GameObject go => !go.IsAlive,
        _ => false,
    };
}
