using System.Numerics;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Client.Views;

/// <summary>
/// What one tower view draws, as plain values beside every other tower's: where it stands, its
/// outline or ruin, body and marker, its range, and its count caption on either outline. Offsets
/// are world units from the tower; the range's ring stands where it was last drawn round the tower.
/// </summary>
internal struct TowerSlot : IPoolSlot
{
    public bool Used;
    // The view is on (active in the scene): only then is any of it drawn.
    public bool Shown;
    public Vector2 Position;

    public bool OutlineOn, RuinOn, MarkerOn;
    public Color BodyColor, MarkerColor;
    public string RuinSprite;
    public Sprite? RuinArt;

    // The range: the disc round the tower and the two rings where they were drawn.
    public bool CircleOn, LinesOn;
    public float CircleScale;
    public Color CircleColor, LineColor;
    public Vector2 RingCenter;
    public float Radius, Inner;
    public Vector2 BigMin, BigMax, SmallMin, SmallMax;

    // The caption on the working outline: its group and bottom shown, the plate's offset and width, the text's offset on the plate.
    public bool CaptionOn, BottomOn;
    public float PlateX, PlateWidth, TextX;
    public PoolLabel Caption;

    // The caption on the ruin.
    public bool RuinCaptionOn, RuinBottomOn;
    public float RuinPlateX, RuinWidth, RuinTextX;
    public PoolLabel RuinCaption;

    readonly bool IPoolSlot.Used => Used;
}

/// <summary>A caption's text with its inline sprite ("&lt;sprite=N&gt;" before it), its reach and the last measure its draw made.</summary>
internal struct PoolLabel
{
    public string Text;
    public string Plain;
    public int InlineSprite;
    public float Reach;
    public string? MeasuredText;
    public float MeasuredSize;
    public Vector2 Measured;
}
