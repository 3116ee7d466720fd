namespace Tarnhold.Maps;

/// <summary>The stored asset of one level: its cell grid.</summary>
public sealed class MapDataScriptableObject
{
    public MapDataScriptableObject(RawMapData mapData)
    {
        MapData = mapData;
    }

    public RawMapData MapData { get; }
}
