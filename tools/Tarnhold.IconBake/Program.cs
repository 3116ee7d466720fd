using Tarnhold.IconBake;

// Bakes the game's pictures of things from the game-icons set into white-on-clear PNG files, which
// the game tints in rarity or owner colours as it paints its atlas. Run from the repository root
// with the set's npm package unpacked somewhere (`npm pack @iconify-json/game-icons`, then untar);
// the PNG files and the credits file are committed, the package is not:
//   dotnet run --project tools/Tarnhold.IconBake -- PACKAGE_DIR [src/Tarnhold.Game/Assets/Icons]
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Tarnhold.IconBake PACKAGE_DIR [OUTPUT_DIR]");
    return 2;
}
var package = args[0];
var folder = args.Length > 1 ? args[1] : Path.Combine("src", "Tarnhold.Game", "Assets", "Icons");
try
{
    var set = IconSet.Load(package);
    Directory.CreateDirectory(folder);
    foreach (var name in Chosen.Names)
    {
        var path = Path.Combine(folder, name + ".png");
        File.WriteAllBytes(path, Baker.Bake(set.PathData(name), set.Width, set.Height, Baker.Size));
        Console.WriteLine(path);
    }
    File.WriteAllText(Path.Combine(folder, "CREDITS.md"), Credits.Text(set, Chosen.Names));
    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or System.Text.Json.JsonException)
{
    Console.Error.WriteLine("Icons not baked: " + e.Message);
    return 1;
}
