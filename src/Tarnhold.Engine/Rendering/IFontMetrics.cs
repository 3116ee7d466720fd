using System.Numerics;

namespace Tarnhold.Engine.Rendering;

/// <summary>Measures text, so layout works the same with a window and without one.</summary>
public interface IFontMetrics
{
    /// <summary>The size of one line of <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    Vector2 Measure(string text, float size, bool bold = false);

    /// <summary>
    /// The size of one line of <paramref name="text"/> at <paramref name="size"/> pixels, as the
    /// string overload measures the same characters; layout measures words of a text in place with it.
    /// </summary>
    Vector2 Measure(ReadOnlySpan<char> text, float size, bool bold = false);
}

/// <summary>A fixed-ratio estimate for headless runs: every character is 0.55 of the size wide.</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public Vector2 Measure(string text, float size, bool bold = false) => Measure(text.AsSpan(), size, bold);

    public Vector2 Measure(ReadOnlySpan<char> text, float size, bool bold = false) =>
        new(text.Length * size * (bold ? 0.6f : 0.55f), size);
}
