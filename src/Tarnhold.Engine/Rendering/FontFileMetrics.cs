using System.Numerics;

namespace Tarnhold.Engine.Rendering;

/// <summary>
/// Text measurement from the game's own font files, as the window's backend lays text out: each
/// face is loaded at <see cref="BaseSize"/> pixels with the characters of <see cref="FontCharset"/>,
/// a glyph's advance is kept in whole pixels at that size, the advances scale with the size asked,
/// and <see cref="Spacing"/> goes between characters. A character outside the set measures as
/// <see cref="FontCharset.Fallback"/>. Headless runs measure what the screen shows.
/// </summary>
public sealed class FontFileMetrics : IFontMetrics
{
    /// <summary>The pixel size the faces are loaded at.</summary>
    public const int BaseSize = 48;

    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private readonly Face _regular;
    private readonly Face _bold;

    public FontFileMetrics(TrueTypeFace regular, TrueTypeFace bold)
    {
        var codepoints = FontCharset.Codepoints();
        _regular = new Face(regular, codepoints);
        _bold = new Face(bold, codepoints);
    }

    /// <summary>The regular and bold faces from <paramref name="fontFolder"/>.</summary>
    public static FontFileMetrics Load(string fontFolder) =>
        new(TrueTypeFace.Load(Path.Combine(fontFolder, RegularFile)), TrueTypeFace.Load(Path.Combine(fontFolder, BoldFile)));

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, FontFileMetrics> Loaded = new();

    /// <summary>
    /// The faces of <paramref name="fontFolder"/>, read once per folder: the metrics never change
    /// after loading, so every host may measure with the same ones.
    /// </summary>
    public static FontFileMetrics Shared(string fontFolder) => Loaded.GetOrAdd(Path.GetFullPath(fontFolder), Load);

    /// <summary>The gap the backend leaves between two characters at <paramref name="size"/> pixels.</summary>
    public static float Spacing(float size) => size / BaseSize;

    public Vector2 Measure(string text, float size, bool bold = false) => Measure(text.AsSpan(), size, bold);

    public Vector2 Measure(ReadOnlySpan<char> text, float size, bool bold = false)
    {
        if (text.IsEmpty)
            return new Vector2(0, size);
        var face = bold ? _bold : _regular;
        int widest = 0, width = 0, widestCount = 0, count = 0, lines = 1;
        for (int i = 0; i < text.Length; i++)
        {
            int c = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                c = char.ConvertToUtf32(text[i], text[++i]);
            count++;
            if (c == '\n')
            {
                widest = Math.Max(widest, width);
                width = 0;
                count = 0;
                lines++;
            }
            else
            {
                width += face.Advance(c);
            }
            widestCount = Math.Max(widestCount, count);
        }
        widest = Math.Max(widest, width);
        float scale = size / BaseSize;
        return new Vector2(widest * scale + (widestCount - 1) * Spacing(size), size * lines);
    }

    // Whole-pixel advances at the base size for the loaded characters, indexed by codepoint.
    private sealed class Face
    {
        private readonly int[] _advances;
        private readonly bool[] _loaded;
        private readonly int _fallback;

        public Face(TrueTypeFace font, int[] codepoints)
        {
            int top = 0;
            foreach (int c in codepoints)
                top = Math.Max(top, c);
            _advances = new int[top + 1];
            _loaded = new bool[top + 1];
            float scale = font.ScaleForPixelHeight(BaseSize);
            foreach (int c in codepoints)
            {
                int glyph = font.GlyphIndex(c);
                _loaded[c] = true;
                // A glyph the font lacks, or one with no outline, takes no room; the space keeps its advance.
                if (glyph > 0 && (c == ' ' || font.HasOutline(glyph)))
                    _advances[c] = (int)(font.Advance(glyph) * scale);
            }
            _fallback = _advances[FontCharset.Fallback];
        }

        public int Advance(int codepoint) =>
            codepoint >= 0 && codepoint < _loaded.Length && _loaded[codepoint] ? _advances[codepoint] : _fallback;
    }
}
