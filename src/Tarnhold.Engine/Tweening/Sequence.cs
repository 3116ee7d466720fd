namespace Tarnhold.Engine.Tweening;

/// <summary>
/// Tweens, intervals and callbacks on one timeline: appended ones run one after the other,
/// joined ones together with the last appended, inserted ones at a given time. The sequence
/// itself is a tween: it can be delayed, looped, killed and rewound. The tweens inside are driven
/// by the sequence alone; their own on-complete callbacks are not run.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private float _lastStart;
    private float _playhead;

    internal Sequence()
        : base(null, 0f)
    {
    }

    private sealed record Item(float Start, Tween? Tween, Action? Callback)
    {
        public bool Called { get; set; }
    }

    public Sequence Append(Tween tween)
    {
        _lastStart = Duration;
        return Insert(Duration, tween);
    }

    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Loops < 0)
            throw new ArgumentException("A tween that loops for ever cannot be part of a sequence.", nameof(tween));
        if (tween.InSequence || !tween.IsActive)
            throw new ArgumentException("The tween is already in a sequence or gone.", nameof(tween));
        // From now on the sequence drives it: every walk of its manager's list skips it, and the
        // manager's next tick takes it out of the list.
        tween.InSequence = true;
        tween.Manager = Manager;
        time = MathF.Max(0f, time);
        _items.Add(new Item(time, tween, null));
        Duration = MathF.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        _items.Add(new Item(MathF.Max(0f, time), null, callback));
        Duration = MathF.Max(Duration, time);
        return this;
    }

    protected override void Begin()
    {
    }

    protected override void Apply(float t, int loop)
    {
        float time = t * Duration;
        bool forward = time >= _playhead;
        if (forward)
        {
            for (int i = 0; i < _items.Count; i++)
                Step(_items[i], time);
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0; i--)
                Step(_items[i], time);
            // A loop that starts over may run its callbacks again.
            for (int i = 0; i < _items.Count; i++)
                if (_items[i].Start > time)
                    _items[i].Called = false;
        }
        _playhead = time;
    }

    private void Step(Item item, float time)
    {
        if (item.Tween != null)
        {
            if (time >= item.Start || item.Tween.HasStarted)
                item.Tween.GoTo(MathF.Min(time - item.Start, item.Tween.TotalDuration));
            return;
        }
        if (time >= item.Start && !item.Called)
        {
            item.Called = true;
            try
            {
                item.Callback!();
            }
            catch (Exception e)
            {
                Manager?.Report(e);
            }
        }
    }
}
