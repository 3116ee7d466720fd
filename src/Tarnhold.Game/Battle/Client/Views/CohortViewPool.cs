using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Battle.Client.Views;

/// <summary>
/// Every cohort view of a battle container, drawn from plain values side by side: each view rents
/// a slot and writes what it shows there, and one drawable per layer draws that layer of every
/// cohort in one pass, in the order the views were made. The floating change captions rise here,
/// a frame at a time, for every cohort at once.
/// </summary>
internal sealed partial class CohortViewPool : ViewPool<CohortSlot>, ILayeredPool<ECohortLayer>
{
    public const string ObjectName = "CohortViews";
    public const float SheetSize = 2.8f, GlowSize = 3.4f, ShieldSize = 3.2f, FireSize = 1.6f;
    public const float PlateHeight = 1.2f, FontSize = 1f;
    public const float PlateY = -1.9f;
    public static readonly Vector2 FireOffset = new(0.6f, 0.8f);
    // Where a change caption starts, from the cohort: 0.4 up to the figures' middle, then its own offset above them.
    public static readonly Vector2 ChangeStart = new(-1.309999f, 0.4f + 3.94f);
    public const string Sheet = "battle/cohort";

    private int _floating;
    private readonly Sprite?[] _frames = new Sprite?[4 * BattleArt.CohortFrames];
    private Sprite? _glow, _shield, _fire;
    // Beside each slot, what every layer pass reads first.
    private CohortHot[] _hot = new CohortHot[16];
    private CohortHot _detachedHot;

    /// <summary>The pool of cohorts under <paramref name="container"/>, made there with its layers when it has none.</summary>
    public static CohortViewPool For(GameObject container) => For<CohortViewPool>(container, ObjectName);

    protected override void AddLayers(GameObject go)
    {
        go.AddComponent(new PoolLayer<CohortViewPool, ECohortLayer>(this, ECohortLayer.Glow, 29));
        go.AddComponent(new PoolLayer<CohortViewPool, ECohortLayer>(this, ECohortLayer.Body, 30));
        go.AddComponent(new PoolLayer<CohortViewPool, ECohortLayer>(this, ECohortLayer.Shield, 31));
        go.AddComponent(new PoolLayer<CohortViewPool, ECohortLayer>(this, ECohortLayer.Fire, 32));
        go.AddComponent(new PoolLayer<CohortViewPool, ECohortLayer>(this, ECohortLayer.Plate, 35));
        go.AddComponent(new PoolLayer<CohortViewPool, ECohortLayer>(this, ECohortLayer.Count, 36));
        go.AddComponent(new PoolLayer<CohortViewPool, ECohortLayer>(this, ECohortLayer.ChangePlate, 70));
        go.AddComponent(new PoolLayer<CohortViewPool, ECohortLayer>(this, ECohortLayer.ChangeText, 71));
    }

    protected override CohortSlot Fresh() => new()
    {
        Used = true,
        Anchor = double.NaN,
        PlateColor = Color.White,
        PlateX = -1f,
        PlateWidth = 2f,
        ChangeWidth = 2f,
        ChangeScale = 1f,
        ChangePlateColor = Color.White,
        ChangeTextAlpha = 1f,
        Count = new PoolText { Text = string.Empty },
        Change = new PoolText { Text = string.Empty },
    };

    /// <summary>Where a slot's cohort stands and which of its parts are on.</summary>
    internal ref CohortHot Hot(int slot) => ref _hot[slot];

    /// <summary>What a view whose object is gone writes its place and parts to: nothing draws it.</summary>
    internal ref CohortHot DetachedHot => ref _detachedHot;

    protected override void Rented(int slot)
    {
        if (slot >= _hot.Length)
            Array.Resize(ref _hot, Math.Max(2 * _hot.Length, slot + 1));
        _hot[slot] = default;
        MeasureReach(slot);
    }

    // The sheet and the overlays reach this far at most; the fire stands off the point.
    private static readonly float BodyReach = MathF.Max(
        MathF.Max(MathF.Max(GlowSize, SheetSize), ShieldSize),
        MathF.Max(MathF.Abs(FireOffset.X), MathF.Abs(FireOffset.Y)) + FireSize);

    /// <summary>Finds again how far the slot's parts reach from its point, after its plate or count changed.</summary>
    internal void MeasureReach(int slot)
    {
        if (!Has(slot))
            return;
        ref readonly var s = ref this[slot];
        float plate = MathF.Max(MathF.Abs(s.PlateX), MathF.Abs(PlateY)) + MathF.Abs(s.PlateWidth + PlateHeight);
        float count = MathF.Max(MathF.Abs(s.PlateX + s.TextX), MathF.Abs(PlateY)) + MathF.Abs(s.Count.Reach);
        _hot[slot].Reach = MathF.Max(BodyReach, MathF.Max(plate, count));
    }

    // A caption still rising stops counting toward the ones the frame steps.
    protected override void Releasing(ref CohortSlot slot)
    {
        if (slot.ChangeFloating)
            _floating--;
    }

    /// <summary>The sheet's phase: frames played, advancing on the scaled clock while the view is on.</summary>
    internal float Phase(int slot)
    {
        if (!Has(slot))
            return 0f;
        ref readonly var s = ref this[slot];
        return double.IsNaN(s.Anchor) ? s.Phase : s.Phase + (float)(s.Speed * (Context.Clock.Time - s.Anchor));
    }

    internal void Anchor(int slot, bool on)
    {
        if (!Has(slot))
            return;
        ref var s = ref this[slot];
        s.Phase = Phase(slot);
        s.Anchor = on ? Context.Clock.Time : double.NaN;
    }

    internal void SetSpeed(int slot, float framesPerSecond)
    {
        if (!Has(slot))
            return;
        ref var s = ref this[slot];
        if (!double.IsNaN(s.Anchor))
        {
            s.Phase = Phase(slot);
            s.Anchor = Context.Clock.Time;
        }
        s.Speed = framesPerSecond;
    }

    /// <summary>The width the font lays a caption's text out to, in world units.</summary>
    internal float LaidOutWidth(string text) => Context.Fonts.Measure(text, FontSize * 32f, true).X / 32f;

    /// <summary>Starts a change caption rising from its start, and takes its first step at once.</summary>
    internal void Float(int slot)
    {
        if (!Has(slot))
            return;
        ref var s = ref this[slot];
        if (!s.ChangeFloating)
            _floating++;
        _hot[slot].ChangeShown = true;
        s.ChangeFloating = true;
        s.ChangeElapsed = 0f;
        s.ChangeAt = ChangeStart;
        s.ChangeScale = 1f;
        s.ChangeTextAlpha = 1f;
        s.ChangePlateColor = s.ChangePlateColor.WithAlpha(1f);
        Step(ref s, ref _hot[slot], Context.Clock.DeltaTime);
    }

    /// <summary>Stops a change caption where it stands; hidden as well when asked.</summary>
    internal void StopFloat(int slot, bool hide)
    {
        if (!Has(slot))
            return;
        ref var s = ref this[slot];
        if (s.ChangeFloating)
            _floating--;
        s.ChangeFloating = false;
        if (hide)
            _hot[slot].ChangeShown = false;
    }

    // One frame of the rise: 5 units over 1 s; after 0.5 s it shrinks to half and fades out. The
    // frame after the rise ends it hides.
    private void Step(ref CohortSlot s, ref CohortHot hot, float dt)
    {
        if (s.ChangeElapsed >= 1f)
        {
            s.ChangeFloating = false;
            hot.ChangeShown = false;
            _floating--;
            return;
        }
        float t = s.ChangeElapsed += dt;
        float k = Math.Min(1f, t);
        s.ChangeAt = ChangeStart + new Vector2(0f, 5f * k);
        if (t > 0.5f)
        {
            float fade = Math.Min(1f, (t - 0.5f) / 0.5f);
            s.ChangeScale = 1f - 0.5f * fade;
            s.ChangeTextAlpha = 1f - fade;
            s.ChangePlateColor = s.ChangePlateColor.WithAlpha(1f - fade);
        }
    }

    protected override void Update()
    {
        if (_floating == 0)
            return;
        float dt = Context.Clock.DeltaTime;
        var slots = Slots;
        var order = Order;
        var hot = _hot;
        int live = Live;
        for (int k = 0; k < live; k++)
        {
            int at = order[k];
            ref var s = ref slots[at];
            if (s.ChangeFloating)
                Step(ref s, ref hot[at], dt);
        }
    }
}
