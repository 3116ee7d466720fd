namespace Tarnhold.Maps;

/// <summary>A level's grid: <see cref="cells"/> row by row, the cell (i, j) at index i + j × width.</summary>
public readonly struct RawMapData
{
    public RawMapData(int width, int height, MapCell[] cells)
    {
        this.width = width;
        this.height = height;
        this.cells = cells;
    }

    public int width { get; }

    public int height { get; }

    public MapCell[] cells { get; }
}
