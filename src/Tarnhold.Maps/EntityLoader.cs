namespace Tarnhold.Maps;

/// <summary>
/// Loads the premade cell grid of a level from the assets shipped with the game
/// ("Data/MapData/mapData", "Data/MapData/oasisMapData", "Data/MapData/islandsMapData", each a
/// ".txt" in the form of <see cref="CellGridFile"/>) and its tower sites (the same name with ".sites.txt").
/// A level's grid is read once and shared, read only, by every battle on that level.
/// </summary>
public static class EntityLoader
{
    private static readonly string[] ResourceNames =
    {
        "Data/MapData/mapData",
        "Data/MapData/oasisMapData",
        "Data/MapData/islandsMapData",
    };

    private static readonly Lazy<MapDataScriptableObject>[] Levels =
    {
        new(() => LoadAsset(0)),
        new(() => LoadAsset(1)),
        new(() => LoadAsset(2)),
    };

    /// <summary>The folder that holds the game's "Assets"; the application's own folder by default.</summary>
    public static string AssetsRoot => Path.Combine(AppContext.BaseDirectory, "Assets");

    public static string GetResourceName(int levelNameIndex)
    {
        if (levelNameIndex < 0 || levelNameIndex >= ResourceNames.Length)
            throw new InvalidOperationException("No map level with index " + levelNameIndex);
        return ResourceNames[levelNameIndex];
    }

    /// <summary>The cell grid of level Main (0), Oasis (1) or Islands (2); any other index is an invalid operation.</summary>
    public static RawMapData LoadSurfacePreMade(int levelNameIndex, bool isFromEditor = false)
    {
        GetResourceName(levelNameIndex);
        return Levels[levelNameIndex].Value.MapData;
    }

    /// <summary>The tower sites of a level, as the local battle server places them.</summary>
    public static List<TowerSite> LoadTowerSites(int levelNameIndex)
    {
        var name = GetResourceName(levelNameIndex);
        var path = Path.Combine(AssetsRoot, name + ".sites.txt");
        return TowerSiteFile.Parse(File.ReadAllText(path), name + ".sites.txt");
    }

    private static MapDataScriptableObject LoadAsset(int levelNameIndex)
    {
        var name = ResourceNames[levelNameIndex];
        var path = Path.Combine(AssetsRoot, name + ".txt");
        return new MapDataScriptableObject(CellGridFile.Parse(File.ReadAllText(path), name));
    }
}
