using System.Numerics;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Client.Views;

/// <summary>
/// What one cohort view draws, as plain values beside every other cohort's: its marching sheet,
/// count plate and the floating change caption (where it stands and which parts are on live in its
/// <see cref="CohortHot"/>). Positions are world units; the plate's and the captions' places are
/// kept as the offsets their layout gave them.
/// </summary>
internal struct CohortSlot : IPoolSlot
{
    public bool Used;

    // The marching sheet: the row played, frames a second, and the phase where it stood when last anchored.
    public int Row;
    public float Speed;
    public float Phase;
    public double Anchor;

    // The count plate: its left edge's offset from the cohort, its width and colour, and the text's offset from the plate.
    public Color PlateColor;
    public float PlateX;
    public float PlateWidth;
    public float TextX;
    public PoolText Count;

    // The change caption: shown, still rising, where it started from the cohort, how long it has risen, its scale and alpha.
    public bool ChangeFloating;
    public Vector2 ChangeStart;
    public Vector2 ChangeAt;
    public float ChangeElapsed;
    public float ChangeScale;
    public Color ChangePlateColor;
    public float ChangeTextAlpha;
    public float ChangeWidth;
    public float ChangeTextX;
    public PoolText Change;

    readonly bool IPoolSlot.Used => Used;
}

/// <summary>A text a pool draws, with the last measure its draw made (kept while the text and pixel size stay).</summary>
internal struct PoolText
{
    public string Text;
    // How far the text may reach from its point, in world units before scale.
    public float Reach;
    // The laid-out width, in world units.
    public float Width;
    public string? MeasuredText;
    public float MeasuredSize;
    public Vector2 Measured;
}
