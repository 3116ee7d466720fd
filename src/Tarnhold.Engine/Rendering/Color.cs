/*
 * Holds an immutable RGBA colour as floats, built from floats, bytes or hex text and read back as
 * bytes. Construction, Lerp and the product leave components unclamped; ToByte alone limits them,
 * when a byte is read.
 */
namespace Tarnhold.Engine.Rendering;

/// <summary>A colour with float components in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Magenta = new(1, 0, 1);

    /// <summary>From 0..255 components.</summary>
    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8)
            throw new FormatException("Colour must be #RRGGBB or #RRGGBBAA: " + hex);
        // Reads the two hex digits at i: "#FF8000" gives 255, 128 and 0, and alpha 255 as there is
        // no fourth pair.
        int v(int i) => Convert.ToInt32(s.Substring(i, 2), 16);
        return FromBytes(v(0), v(2), v(4), s.Length == 8 ? v(6) : 255);
    }

    public Color WithAlpha(float a) => new(R, G, B, a);

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public byte R8 => ToByte(R);
    public byte G8 => ToByte(G);
    public byte B8 => ToByte(B);
    public byte A8 => ToByte(A);

    /// <summary>
    /// Clamping comes before the cast, which would otherwise wrap: 1.2 becomes 306 and then 255,
    /// not 50.
    /// </summary>
    private static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
