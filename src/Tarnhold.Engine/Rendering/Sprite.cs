namespace Tarnhold.Engine.Rendering;

/// <summary>
/// A region of an atlas page. <see cref="Id"/> names it ("chest/silver/closed") so headless tests
/// can read what is shown. <see cref="Border"/> is the nine-slice inset in pixels (left, bottom,
/// right, top), zero for none.
/// </summary>
public sealed class Sprite
{
    internal Sprite(string id, int page, int x, int y, int width, int height, Border border)
    {
        Id = id;
        Page = page;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Border = border;
    }

    public string Id { get; }
    public int Page { get; }

    /// <summary>Left edge in the page, pixels.</summary>
    public int X { get; }

    /// <summary>Top edge in the page, pixels (pages are stored top row first).</summary>
    public int Y { get; }

    public int Width { get; }
    public int Height { get; }
    public Border Border { get; }

    public bool IsMissing => Id == SpriteAtlas.MissingId;

    public override string ToString() => Id;
}

/// <summary>Nine-slice insets in pixels.</summary>
public readonly record struct Border(int Left, int Bottom, int Right, int Top)
{
    public static readonly Border None = new(0, 0, 0, 0);
    public bool IsNone => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
