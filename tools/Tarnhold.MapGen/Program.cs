using Tarnhold.MapGen;
using Tarnhold.Maps;

// Writes the three level grids and their tower sites into the given folder
// (src/Tarnhold.Maps/Assets/Data/MapData). The seeds are fixed, so a run reproduces the committed files.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Tarnhold.MapGen OUTPUT_FOLDER");
    return 2;
}
Directory.CreateDirectory(args[0]);
foreach (var level in new[] { EMapLevelName.Main, EMapLevelName.Oasis, EMapLevelName.Islands })
{
    var (canvas, sites) = LevelRecipes.Build(level);
    var name = Path.GetFileName(EntityLoader.GetResourceName((int)level));
    var grid = CellGridFile.Write(canvas.Width, canvas.Height, canvas.Cells, "Tarnhold level " + level + ", made by tools/Tarnhold.MapGen");
    File.WriteAllText(Path.Combine(args[0], name + ".txt"), grid);
    File.WriteAllText(Path.Combine(args[0], name + ".sites.txt"),
        TowerSiteFile.Write(sites, "Tower sites of level " + level + " for the local battle server"));
    Console.WriteLine(level + ": " + canvas.Width + " x " + canvas.Height + ", " + sites.Count + " sites, water "
        + canvas.Count(ECellGroundType.water) + ", road " + canvas.Count(ECellGroundType.road));
}
return 0;
