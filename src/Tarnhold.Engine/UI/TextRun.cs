using Tarnhold.Engine.Rendering;

namespace Tarnhold.Engine.UI;

/// <summary>
/// One laid-out word (or inline sprite) of a label: <see cref="X"/> from the rect's left edge and
/// <see cref="Bottom"/> down from its top edge, in canvas units. <see cref="Chars"/> is the word's
/// slice of the label's text, drawn as it lies; <see cref="Text"/> makes a string of it.
/// </summary>
public readonly record struct TextRun(ReadOnlyMemory<char> Chars, float X, float Bottom, float Width, float Size, Color? Color, bool Bold, string? SpriteId, int Link)
{
    /// <summary>The word's characters as a new string: for tests and code that keeps them, not for drawing.</summary>
    public string Text => Chars.ToString();
}
