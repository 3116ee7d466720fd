using Tarnhold.Engine.Rendering;

namespace Tarnhold.Engine.UI;

/// <summary>
/// A piece of text in one style, or an inline sprite, or a line break ("\n"), as the rich-text
/// parser gives it: <see cref="Text"/> is a slice of the parsed text where the characters lie
/// side by side in it. <see cref="Link"/> is the link's index, or -1 outside links.
/// </summary>
public readonly record struct TextSpan(ReadOnlyMemory<char> Text, float Size, Color? Color, bool Bold, string? SpriteId, int Link)
{
    public bool IsLineBreak => SpriteId == null && Text.Length == 1 && Text.Span[0] == '\n';
}
