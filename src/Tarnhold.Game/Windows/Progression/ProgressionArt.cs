using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression;

/// <summary>
/// The pictures of the progression windows, painted into the atlas on first use: a closed and an
/// opened chest of every kind ("chest/silver/closed"), the place medals ("medal/gold"), a coin,
/// a ticket and the light behind a chest.
/// </summary>
public static class ProgressionArt
{
    private static readonly Color Wood = Color.FromBytes(150, 96, 52);
    private static readonly Color Band = Color.FromBytes(70, 48, 30);

    /// <summary>The body colour of a chest kind; None paints as wood.</summary>
    public static Color ChestColor(EChestType kind) => kind switch
    {
        EChestType.Silver => Color.FromBytes(176, 186, 198),
        EChestType.Gold => Color.FromBytes(226, 176, 52),
        EChestType.Amber => Color.FromBytes(222, 128, 36),
        EChestType.Emerald => Color.FromBytes(40, 170, 100),
        EChestType.Sapphire => Color.FromBytes(50, 100, 210),
        EChestType.Amethyst => Color.FromBytes(150, 80, 196),
        _ => Wood,
    };

    public static string ChestId(EChestType kind, bool opened) =>
        "chest/" + kind.ToString().ToLowerInvariant() + (opened ? "/opened" : "/closed");

    /// <summary>
    /// The picture of a chest kind, closed or opened. Closed chests and "no chest" (the opened
    /// wooden one) are the chest pictures every window shares; the opened ones are painted here.
    /// </summary>
    public static Sprite Chest(SpriteAtlas atlas, EChestType kind, bool opened)
    {
        if (!opened || kind == EChestType.None)
        {
            ChestArt.Paint(atlas);
            return atlas.Get(ChestArt.SpriteFor(kind));
        }
        var id = ChestId(kind, opened);
        if (atlas.Has(id))
            return atlas.Get(id);
        var body = ChestColor(kind);
        var dark = Color.Lerp(body, Color.Black, 0.35f);
        return atlas.Paint(id, 128, 112, c =>
        {
            // Box below, lid above; an opened chest shows its glowing inside and a lifted lid.
            c.FillRoundedRect(10, 50, 108, 58, 8, dark);
            c.FillRoundedRect(14, 54, 100, 50, 6, body);
            c.FillRect(14, 70, 100, 6, Band);
            if (opened)
            {
                c.FillRoundedRect(16, 40, 96, 18, 6, Color.FromBytes(255, 226, 120));
                c.FillRoundedRect(12, 2, 104, 30, 10, dark);
                c.FillRoundedRect(16, 6, 96, 22, 8, body);
            }
            else
            {
                c.FillRoundedRect(10, 24, 108, 34, 12, dark);
                c.FillRoundedRect(14, 28, 100, 26, 10, body);
                c.FillRect(58, 44, 12, 22, Color.FromBytes(250, 220, 110));
            }
            c.FillRect(28, 24, 8, 84, Band);
            c.FillRect(92, 24, 8, 84, Band);
        });
    }

    /// <summary>A medal picture; medals other than the four ranked ones share the brass one.</summary>
    public static Sprite Medal(SpriteAtlas atlas, EMedalType medal)
    {
        var (id, color) = medal switch
        {
            EMedalType.Gold => ("medal/gold", Color.FromBytes(236, 190, 60)),
            EMedalType.Silver => ("medal/silver", Color.FromBytes(196, 204, 214)),
            EMedalType.Bronze => ("medal/bronze", Color.FromBytes(196, 120, 70)),
            EMedalType.Iron => ("medal/iron", Color.FromBytes(110, 116, 126)),
            _ => ("medal/other", Color.FromBytes(150, 130, 90)),
        };
        if (atlas.Has(id))
            return atlas.Get(id);
        return atlas.Paint(id, 64, 80, c =>
        {
            c.FillTriangle(18, 0, 32, 34, 6, 34, Color.FromBytes(190, 40, 40));
            c.FillTriangle(46, 0, 58, 34, 32, 34, Color.FromBytes(40, 80, 190));
            c.FillCircle(32, 52, 26, Color.Lerp(color, Color.Black, 0.3f));
            c.FillCircle(32, 52, 21, color);
        });
    }

    /// <summary>The tick of a taken reward, drawn over its dimmed face.</summary>
    public static Sprite Check(SpriteAtlas atlas) => atlas.Paint("progression/check", 64, 64, c =>
    {
        c.FillCircle(32, 32, 30, Color.White);
        c.FillTriangle(14, 32, 26, 46, 28, 38, Color.FromBytes(30, 90, 40));
        c.FillTriangle(26, 46, 50, 18, 28, 38, Color.FromBytes(30, 90, 40));
    });

    public static Sprite Coin(SpriteAtlas atlas) => atlas.Paint("reward/gold", 64, 64, c =>
    {
        c.FillCircle(32, 32, 30, Color.FromBytes(170, 120, 20));
        c.FillCircle(32, 32, 25, Color.FromBytes(240, 196, 60));
        c.FillRect(28, 18, 8, 28, Color.FromBytes(170, 120, 20));
    });

    public static Sprite Ticket(SpriteAtlas atlas) => atlas.Paint("reward/ticket", 96, 64, c =>
    {
        c.FillRoundedRect(2, 8, 92, 48, 8, Color.FromBytes(214, 90, 60));
        c.FillRect(60, 12, 4, 40, Color.FromBytes(250, 220, 190));
    });

    /// <summary>A soft round light, drawn behind a chest.</summary>
    public static Sprite Light(SpriteAtlas atlas) => atlas.Paint("chest/light", 128, 128, c =>
    {
        for (int r = 62; r > 0; r -= 4)
            c.FillCircle(64, 64, r, new Color(1f, 0.9f, 0.55f, 0.06f));
    });
}
