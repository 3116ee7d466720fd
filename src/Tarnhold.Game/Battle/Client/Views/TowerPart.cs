using System.Numerics;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Client.Views;

/// <summary>A tower's parts drawn by the pool.</summary>
public enum ETowerPart
{
    TowerOutline,
    Body,
    RuinOutline,
    PlayerMarker,
    Caption,
    CaptionPlate,
    CaptionText,
    CaptionInRuin,
    RuinPlate,
    RuinText,
    RadiusCircle,
    BigRadiusLine,
    SmallRadiusLine,
}

/// <summary>One of a tower's parts, read through its slot in the pool: whether it shows, its colour, size, place and text.</summary>
public readonly struct TowerPart
{
    private readonly TowerViewPool _pool;
    private readonly int _slot;
    private readonly ETowerPart _part;

    internal TowerPart(TowerViewPool pool, int slot, ETowerPart part)
    {
        _pool = pool;
        _slot = slot;
        _part = part;
    }

    private ref TowerSlot S => ref _pool[_slot];

    /// <summary>Whether the part is drawn while the tower is on the map.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (!_pool.Has(_slot))
                return false;
            ref readonly var s = ref S;
            return _part switch
            {
                ETowerPart.TowerOutline or ETowerPart.Body => s.OutlineOn,
                ETowerPart.RuinOutline => s.RuinOn,
                ETowerPart.PlayerMarker => s.MarkerOn,
                ETowerPart.Caption or ETowerPart.CaptionPlate or ETowerPart.CaptionText => s.OutlineOn && s.CaptionOn,
                ETowerPart.CaptionInRuin or ETowerPart.RuinPlate or ETowerPart.RuinText => s.RuinOn && s.RuinCaptionOn,
                ETowerPart.RadiusCircle => s.CircleOn,
                _ => s.LinesOn,
            };
        }
    }

    public Color Color
    {
        get
        {
            if (!_pool.Has(_slot))
                return default;
            ref readonly var s = ref S;
            return _part switch
            {
                ETowerPart.Body => s.BodyColor,
                ETowerPart.PlayerMarker => s.MarkerColor,
                ETowerPart.RadiusCircle => s.CircleColor,
                ETowerPart.BigRadiusLine or ETowerPart.SmallRadiusLine => s.LineColor,
                ETowerPart.CaptionPlate => TowerViewPool.PlateColor,
                ETowerPart.RuinPlate => TowerViewPool.RuinPlateColor,
                _ => Color.White,
            };
        }
    }

    /// <summary>A caption's text, as written with its inline sprite tag.</summary>
    public string Text => !_pool.Has(_slot) ? string.Empty : _part is ETowerPart.RuinText or ETowerPart.RuinPlate ? S.RuinCaption.Text : S.Caption.Text;

    /// <summary>A plate's width in world units.</summary>
    public float Width => !_pool.Has(_slot) ? 0f : _part is ETowerPart.RuinText or ETowerPart.RuinPlate ? S.RuinWidth : S.PlateWidth;

    /// <summary>A plate's offset from its caption group, or a text's from its plate, along x.</summary>
    public float LocalX => !_pool.Has(_slot) ? 0f : _part switch
    {
        ETowerPart.CaptionPlate => S.PlateX,
        ETowerPart.CaptionText => S.TextX,
        ETowerPart.RuinPlate => S.RuinPlateX,
        ETowerPart.RuinText => S.RuinTextX,
        _ => 0f,
    };

    /// <summary>The range disc's scale: its width in world units.</summary>
    public float LocalScale => _pool.Has(_slot) && _part == ETowerPart.RadiusCircle ? S.CircleScale : 1f;

    /// <summary>The atlas id of the ruin outline drawn.</summary>
    public string SpriteId => _pool.Has(_slot) ? S.RuinSprite : string.Empty;

    public int PositionCount => TowerViewPool.RingPoints;

    /// <summary>Point <paramref name="index"/> of a range ring in world units.</summary>
    public Vector2 GetPosition(int index)
    {
        if (!_pool.Has(_slot))
            return default;
        ref readonly var s = ref S;
        return TowerViewPool.RingPoint(s.RingCenter, _part == ETowerPart.SmallRadiusLine ? s.Inner : s.Radius, index);
    }
}
