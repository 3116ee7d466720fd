namespace Tarnhold.Engine.Rendering;

/// <summary>The characters the game's faces are loaded with: the texts of both languages and their punctuation.</summary>
public static class FontCharset
{
    /// <summary>The glyph drawn for a character outside the set.</summary>
    public const int Fallback = '?';

    /// <summary>ASCII, Latin-1, Latin Extended-A, Cyrillic and the punctuation and signs the texts use.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++)
            list.Add(c);
        // Cyrillic, without the combining marks U+0483..U+0489 that a font atlas cannot hold alone.
        for (int c = 0x400; c <= 0x4FF; c++)
            if (c < 0x483 || c > 0x489)
                list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2116, 0x20BD, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x00D7 });
        return list.ToArray();
    }
}
