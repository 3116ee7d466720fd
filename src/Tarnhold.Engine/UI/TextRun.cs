using Tarnhold.Engine.Rendering;

namespace Tarnhold.Engine.UI;

/// <summary>
/// One laid-out word (or inline sprite) of a label: <see cref="X"/> from the rect's left edge and
/// <see cref="Bottom"/> down from its top edge, in canvas units.
/// </summary>
public readonly record struct TextRun(string Text, float X, float Bottom, float Width, float Size, Color? Color, bool Bold, string? SpriteId, int Link);
