namespace Tarnhold.Maps;

/// <summary>One cell of a level grid. Cells are level data: never registered, never updated.</summary>
public sealed class MapCell : BaseModel
{
    public MapCell(ECellGroundType groundType, CellCoords coords)
    {
        this.groundType = groundType;
        this.coords = coords;
    }

    public ECellGroundType groundType { get; }

    public CellCoords coords { get; }
}
