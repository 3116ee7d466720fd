using System.Numerics;

namespace Tarnhold.Maps;

/// <summary>Integer cell coordinates; a position's cell is each coordinate truncated toward zero.</summary>
public readonly record struct CellCoords(int i, int j)
{
    public CellCoords(Vector2 position)
        : this((int)position.X, (int)position.Y)
    {
    }

    /// <summary>The cell's corner (i, j) as a position.</summary>
    public Vector2 toVector2() => new(i, j);

    public override string ToString() => "(" + i + ", " + j + ")";
}
