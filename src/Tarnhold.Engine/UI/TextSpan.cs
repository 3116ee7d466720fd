using Tarnhold.Engine.Rendering;

namespace Tarnhold.Engine.UI;

/// <summary>
/// A piece of text in one style, or an inline sprite, or a line break ("\n"), as the rich-text
/// parser gives it. <see cref="Link"/> is the link's index, or -1 outside links.
/// </summary>
public readonly record struct TextSpan(string Text, float Size, Color? Color, bool Bold, string? SpriteId, int Link)
{
    public bool IsLineBreak => SpriteId == null && Text == "\n";
}
