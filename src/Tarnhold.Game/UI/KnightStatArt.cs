using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.UI;

/// <summary>
/// The pictures of the knight's three stats, each on a disc of the stat's colour: leadership (the
/// cohorts' strike), speed and recruitment. The obelisks' bonuses of the same kinds show the same
/// pictures, so a player reads an attack obelisk as the stat it raises.
/// </summary>
public static class KnightStatArt
{
    public const int Size = 64;
    private const int PictureSize = 44;

    /// <summary>One stat: the name its lobby row and string key carry, its sprite, picture and disc colour.</summary>
    public readonly record struct Stat(string Name, string SpriteId, string Picture, Color Disc);

    public static readonly Stat Leadership = new("Leadership", "stat/leadership", "sword-brandish", Color.FromHex("#d6453d"));
    public static readonly Stat Speed = new("Speed", "stat/speed", "sprint", Color.FromHex("#3f9d4a"));
    public static readonly Stat Recruitment = new("Recruitment", "stat/recruitment", "meeple", Color.FromHex("#3a6fc4"));

    /// <summary>Every stat, in the lobby's order.</summary>
    public static readonly Stat[] All = { Leadership, Speed, Recruitment };

    /// <summary>Paints the three stat sprites; a second call keeps them.</summary>
    public static void Paint(SpriteAtlas atlas)
    {
        foreach (var stat in All)
            Paint(atlas, stat);
    }

    public static Sprite Paint(SpriteAtlas atlas, Stat stat) => atlas.Paint(stat.SpriteId, Size, Size, c =>
    {
        float mid = Size / 2f;
        c.FillCircle(mid, mid, mid - 1, stat.Disc);
        IconPaint.Draw(c, stat.Picture, mid - PictureSize / 2f, mid - PictureSize / 2f, PictureSize, Color.White);
    });
}
