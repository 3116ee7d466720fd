using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.UI.Widgets;

/// <summary>
/// A flip-book driven by the clock: each frame shows cell ⌊time × fps⌋ mod totalCells of a
/// colCount × rowCount sheet, counted from the top-left cell, starting at (colNumber, rowNumber).
/// </summary>
public sealed class AnimationPlay : Component
{
    public int colCount = 4;
    public int rowCount = 4;
    public int rowNumber;
    public int colNumber;
    public int totalCells = 4;
    public int fps = 10;

    public Vector2 offset;
    public Vector2 size;
    public int index;
    public float time;

    private SheetImage? _image;

    protected override void Awake() => _image = GetComponent<SheetImage>();

    protected override void Update()
    {
        if (colCount <= 0 || rowCount <= 0 || totalCells <= 0)
            return;
        time = (float)Context.Clock.Time;
        index = (int)MathF.Floor(time * fps) % totalCells;
        size = new Vector2(1f / colCount, 1f / rowCount);
        offset = OffsetOf(index, colCount, rowCount, colNumber, rowNumber);
        if (_image == null)
            return;
        var material = _image.Material;
        material.SetTextureOffset(SheetMaterial.MainTex, offset);
        material.SetTextureScale(SheetMaterial.MainTex, size);
    }

    /// <summary>The texture offset of cell <paramref name="index"/> (y up, so the top row has the highest offset).</summary>
    public static Vector2 OffsetOf(int index, int colCount, int rowCount, int colNumber, int rowNumber) => new(
        (float)(colNumber + index % colCount) / colCount,
        1f - 1f / rowCount - (float)(rowNumber + index / colCount) / rowCount);
}
