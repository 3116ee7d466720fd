using System.Collections.Concurrent;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.UI;

/// <summary>
/// The pictures of things baked from the icon set into Assets/Icons (white on clear PNG files, see
/// CREDITS.md there). Each is read once and kept as its coverage (one byte a pixel); sprite painters
/// tint it as they paint the atlas. The masks never change once read, so painters on any thread share them.
/// </summary>
public static class IconPictures
{
    /// <summary>The largest edge a baked picture may have.</summary>
    public const int MaxSize = 512;

    private static readonly ConcurrentDictionary<string, IconMask?> Masks = new();

    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "Assets", "Icons");

    public static string PathOf(string name) => Path.Combine(Folder, name + ".png");

    /// <summary>The named picture's coverage, or null when its file is missing or unreadable.</summary>
    public static IconMask? Mask(string name) => Masks.GetOrAdd(name, Read);

    private static IconMask? Read(string name)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(PathOf(name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var (width, height, rgba, error) = PictureDecoder.Decode(bytes, MaxSize);
        if (rgba == null || error != null || width != height)
            return null;
        var cover = new byte[width * height];
        for (int k = 0; k < cover.Length; k++)
            cover[k] = rgba[k * 4 + 3];
        return new IconMask(width, cover);
    }
}

/// <summary>A square picture's coverage, row by row from the top, 0 (clear) to 255 (covered).</summary>
public sealed record IconMask(int Size, byte[] Cover);
