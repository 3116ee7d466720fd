using System.Numerics;

namespace Tarnhold.Engine.Hosting;

/// <summary>The desktop window's sizes: the one it opens at and the smallest a player can drag it to.</summary>
public static class GameWindow
{
    public static readonly Vector2 DefaultSize = new(1624, 750);

    /// <summary>Below this every text of the reference layout would be drawn smaller than it can be read.</summary>
    public static readonly Vector2 MinimumSize = new(960, 540);
}
