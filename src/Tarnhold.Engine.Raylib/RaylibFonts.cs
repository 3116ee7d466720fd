using System.Numerics;
using System.Text;
using Raylib_cs;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Engine.Raylib;

/// <summary>
/// The regular and bold DejaVu Sans faces with Latin and Cyrillic glyphs, and text measurement
/// with the same faces. UTF-8 bytes of recent strings are cached for drawing.
/// </summary>
public sealed unsafe class RaylibFonts : IFontMetrics, IDisposable
{
    private const int BaseSize = 48;
    private const int CacheLimit = 4096;
    private readonly Dictionary<string, byte[]> _utf8 = new();
    private byte[] _scratch = new byte[256];
    private Font _regular;
    private Font _bold;
    private bool _loaded;

    /// <summary>Loads the faces from <paramref name="fontFolder"/>; falls back to raylib's own font if missing.</summary>
    public void Load(string fontFolder)
    {
        var codepoints = FontCharset.Codepoints();
        _regular = LoadFace(Path.Combine(fontFolder, "DejaVuSans.ttf"), codepoints);
        _bold = LoadFace(Path.Combine(fontFolder, "DejaVuSans-Bold.ttf"), codepoints);
        _loaded = true;
    }

    private static Font LoadFace(string path, int[] codepoints)
    {
        if (!File.Exists(path))
            return Raylib_cs.Raylib.GetFontDefault();
        var font = Raylib_cs.Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public Font Get(bool bold) => bold ? _bold : _regular;

    public static float Spacing(float size) => size / 48f;

    /// <summary>Null-terminated UTF-8 bytes of <paramref name="text"/>, cached.</summary>
    public byte[] Utf8(string text)
    {
        if (_utf8.TryGetValue(text, out var bytes))
            return bytes;
        if (_utf8.Count >= CacheLimit)
            _utf8.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, 0, text.Length, bytes, 0);
        _utf8[text] = bytes;
        return bytes;
    }

    /// <summary>
    /// Null-terminated UTF-8 bytes of <paramref name="text"/> in one kept buffer, valid until the
    /// next call: words of labels are encoded each time they are measured or drawn, which costs
    /// about what looking them up would and keeps no cache of every word ever shown.
    /// </summary>
    public byte[] Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_scratch.Length < needed)
            _scratch = new byte[Math.Max(needed, _scratch.Length * 2)];
        int written = Encoding.UTF8.GetBytes(text, _scratch);
        _scratch[written] = 0;
        return _scratch;
    }

    public Vector2 Measure(string text, float size, bool bold = false) => Measure(text.AsSpan(), size, bold);

    public Vector2 Measure(ReadOnlySpan<char> text, float size, bool bold = false)
    {
        if (!_loaded || text.IsEmpty)
            return new Vector2(0, size);
        fixed (byte* p = Encode(text))
            return Raylib_cs.Raylib.MeasureTextEx(Get(bold), (sbyte*)p, size, Spacing(size));
    }

    public void Dispose()
    {
        if (!_loaded)
            return;
        Raylib_cs.Raylib.UnloadFont(_regular);
        Raylib_cs.Raylib.UnloadFont(_bold);
        _loaded = false;
    }
}
