using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Battle.Client.Views;

/// <summary>A cohort's marching sheet, read and set through its slot in the pool.</summary>
public readonly struct CohortSheetPart
{
    private readonly CohortViewPool _pool;
    private readonly int _slot;

    internal CohortSheetPart(CohortViewPool pool, int slot)
    {
        _pool = pool;
        _slot = slot;
    }

    public int SingleRow => _pool.Has(_slot) ? _pool[_slot].Row : 0;

    /// <summary>Frames a second; 0 stands still.</summary>
    public float AnimationSpeed => _pool.Has(_slot) ? _pool[_slot].Speed : 0f;

    /// <summary>How many frames the sheet has played: it advances only while the view is on.</summary>
    public float Phase => _pool.Phase(_slot);

    public void SetInt(string property, int value)
    {
        if (property == AnimatedSheet.SingleRowProperty && _pool.Has(_slot))
            _pool[_slot].Row = Math.Clamp(value, 0, 3);
    }

    public void SetFloat(string property, float value)
    {
        if (property == AnimatedSheet.AnimationSpeedProperty)
            _pool.SetSpeed(_slot, value);
    }
}

/// <summary>A cohort's count plate or its floating change caption, read through its slot in the pool.</summary>
public readonly struct CohortCaptionPart
{
    private readonly CohortViewPool _pool;
    private readonly int _slot;
    private readonly bool _change;

    internal CohortCaptionPart(CohortViewPool pool, int slot, bool change)
    {
        _pool = pool;
        _slot = slot;
        _change = change;
    }

    private ref CohortSlot S => ref _pool[_slot];

    private ref CohortHot H => ref _pool.Hot(_slot);

    public bool ActiveSelf => _pool.Has(_slot) && (!_change || H.ChangeShown);

    public string Text => !_pool.Has(_slot) ? string.Empty : _change ? S.Change.Text : S.Count.Text;

    /// <summary>The plate's tint, on the 0–1 scale.</summary>
    public Color Color => !_pool.Has(_slot) ? default : _change ? S.ChangePlateColor : S.PlateColor;

    /// <summary>The text's alpha.</summary>
    public float TextAlpha => !_pool.Has(_slot) ? 0f : _change ? S.ChangeTextAlpha : 1f;

    /// <summary>The plate's width, in world units before the caption's scale.</summary>
    public float Width => !_pool.Has(_slot) ? 0f : _change ? S.ChangeWidth : S.PlateWidth;

    public float Scale => !_pool.Has(_slot) ? 0f : _change ? S.ChangeScale : 1f;

    /// <summary>Where the plate's left edge stands in world units.</summary>
    public Vector2 Position => !_pool.Has(_slot) ? default : _change ? H.Position + S.ChangeAt : H.Position + new Vector2(S.PlateX, CohortViewPool.PlateY);

    /// <summary>Where the text's middle stands in world units.</summary>
    public Vector2 TextPosition => !_pool.Has(_slot) ? default : _change
        ? H.Position + S.ChangeAt + new Vector2(S.ChangeTextX * S.ChangeScale, 0f)
        : H.Position + new Vector2(S.PlateX + S.TextX, CohortViewPool.PlateY);
}

/// <summary>One of a cohort's overlays (fire, shield, glow), shown or not through its slot in the pool.</summary>
public readonly struct CohortOverlayPart
{
    private readonly CohortViewPool _pool;
    private readonly int _slot;
    private readonly ECohortOverlay _overlay;

    internal CohortOverlayPart(CohortViewPool pool, int slot, ECohortOverlay overlay)
    {
        _pool = pool;
        _slot = slot;
        _overlay = overlay;
    }

    public bool ActiveSelf
    {
        get
        {
            if (!_pool.Has(_slot))
                return false;
            ref readonly var s = ref _pool.Hot(_slot);
            return _overlay switch
            {
                ECohortOverlay.Fire => s.Fire,
                ECohortOverlay.Shield => s.Shield,
                _ => s.Glow,
            };
        }
    }

    public void SetActive(bool active)
    {
        if (!_pool.Has(_slot))
            return;
        ref var s = ref _pool.Hot(_slot);
        switch (_overlay)
        {
            case ECohortOverlay.Fire:
                s.Fire = active;
                break;
            case ECohortOverlay.Shield:
                s.Shield = active;
                break;
            default:
                s.Glow = active;
                break;
        }
    }
}

/// <summary>A cohort's overlays.</summary>
public enum ECohortOverlay
{
    Fire,
    Shield,
    Glow,
}
