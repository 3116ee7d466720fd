using System.Buffers.Binary;

namespace Tarnhold.Engine.Rendering;

/// <summary>
/// The horizontal metrics of a TrueType font file: which glyph draws a character, how far the pen
/// moves after it, and whether it has an outline. Enough to measure text as the drawing backend lays it.
/// </summary>
public sealed class TrueTypeFace
{
    private readonly byte[] _data;
    private readonly int _cmap;
    private readonly int _hmtx;
    private readonly int _numberOfHMetrics;
    private readonly int _loca;
    private readonly int _glyf;
    private readonly bool _longOffsets;
    private readonly int _glyphCount;

    private TrueTypeFace(byte[] data)
    {
        _data = data;
        int head = Table("head");
        int hhea = Table("hhea");
        int maxp = Table("maxp");
        _hmtx = Table("hmtx");
        _cmap = UnicodeMap(Table("cmap"));
        _loca = Table("loca");
        _glyf = Table("glyf");
        Ascent = I16(hhea + 4);
        Descent = I16(hhea + 6);
        _numberOfHMetrics = U16(hhea + 34);
        _longOffsets = I16(head + 50) != 0;
        _glyphCount = U16(maxp + 4);
        if (_numberOfHMetrics == 0 || Ascent - Descent <= 0)
            throw new InvalidDataException("the font has no horizontal metrics");
    }

    /// <summary>The ascender, above the baseline, in font units.</summary>
    public int Ascent { get; }

    /// <summary>The descender, below the baseline (negative), in font units.</summary>
    public int Descent { get; }

    /// <summary>Reads the font file at <paramref name="path"/>.</summary>
    public static TrueTypeFace Load(string path) => Parse(File.ReadAllBytes(path));

    /// <summary>Reads a font from its bytes; a file that is not a TrueType font is an <see cref="InvalidDataException"/>.</summary>
    public static TrueTypeFace Parse(byte[] data)
    {
        try
        {
            return new TrueTypeFace(data);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException("the font file is cut short");
        }
        catch (IndexOutOfRangeException)
        {
            throw new InvalidDataException("the font file is cut short");
        }
    }

    /// <summary>Font units to pixels for a line (ascent to descent) <paramref name="pixels"/> high.</summary>
    public float ScaleForPixelHeight(float pixels) => pixels / (Ascent - Descent);

    /// <summary>The glyph of <paramref name="codepoint"/>, or 0 when the font has none.</summary>
    public int GlyphIndex(int codepoint)
    {
        int format = U16(_cmap);
        return format switch
        {
            4 => Format4(codepoint),
            12 => Format12(codepoint),
            _ => 0,
        };
    }

    /// <summary>The pen's advance after <paramref name="glyph"/>, in font units.</summary>
    public int Advance(int glyph)
    {
        int i = Math.Min(glyph, _numberOfHMetrics - 1);
        return U16(_hmtx + i * 4);
    }

    /// <summary>True when <paramref name="glyph"/> draws something (a space has no outline).</summary>
    public bool HasOutline(int glyph)
    {
        if (glyph < 0 || glyph >= _glyphCount)
            return false;
        int start = _longOffsets ? (int)U32(_loca + glyph * 4) : U16(_loca + glyph * 2) * 2;
        int end = _longOffsets ? (int)U32(_loca + glyph * 4 + 4) : U16(_loca + glyph * 2 + 2) * 2;
        if (end <= start)
            return false;
        // A glyph with no contours and no components draws nothing.
        return I16(_glyf + start) != 0;
    }

    private int Table(string tag)
    {
        int count = U16(4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            if (_data[record] == tag[0] && _data[record + 1] == tag[1] && _data[record + 2] == tag[2] && _data[record + 3] == tag[3])
                return (int)U32(record + 8);
        }
        throw new InvalidDataException("the font has no '" + tag + "' table");
    }

    // The Unicode subtable: a Windows Unicode one (BMP or full) or a Unicode-platform one; the last listed wins.
    private int UnicodeMap(int cmap)
    {
        int count = U16(cmap + 2);
        int found = -1;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(record), encoding = U16(record + 2);
            if (platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10)))
                found = cmap + (int)U32(record + 4);
        }
        if (found < 0)
            throw new InvalidDataException("the font has no Unicode character map");
        return found;
    }

    private int Format4(int codepoint)
    {
        if (codepoint > 0xFFFF)
            return 0;
        int segments = U16(_cmap + 6) / 2;
        int ends = _cmap + 14;
        int starts = ends + segments * 2 + 2;
        int deltas = starts + segments * 2;
        int ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            if (codepoint > U16(ends + s * 2))
                continue;
            int start = U16(starts + s * 2);
            if (codepoint < start)
                return 0;
            int delta = I16(deltas + s * 2);
            int range = U16(ranges + s * 2);
            if (range == 0)
                return (codepoint + delta) & 0xFFFF;
            int glyph = U16(ranges + s * 2 + range + (codepoint - start) * 2);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private int Format12(int codepoint)
    {
        long groups = U32(_cmap + 12);
        for (long g = 0; g < groups; g++)
        {
            int record = _cmap + 16 + (int)g * 12;
            long start = U32(record), end = U32(record + 4);
            if (codepoint >= start && codepoint <= end)
                return (int)(U32(record + 8) + (codepoint - start));
        }
        return 0;
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at, 2));

    private int I16(int at) => BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at, 2));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at, 4));
}
