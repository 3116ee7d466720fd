using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.UI;

/// <summary>
/// The built-in avatar pictures, painted in code: a face on a coloured disc with its own
/// headgear (helm, hood, crown, horned helm, braids, wizard's hat, bandana, plumed helm). Each is
/// painted twice from one painter: an atlas sprite ("avatar/N") for images, and a texture for the
/// windows that show pictures as textures.
/// </summary>
public static class AvatarPortraits
{
    public const int Count = 8;
    public const int Size = 128;

    private static readonly Color[] Backdrops =
    {
        Color.FromBytes(64, 96, 168), Color.FromBytes(54, 128, 82), Color.FromBytes(150, 60, 60), Color.FromBytes(110, 80, 150),
        Color.FromBytes(180, 120, 50), Color.FromBytes(50, 120, 140), Color.FromBytes(120, 120, 128), Color.FromBytes(160, 70, 120),
    };

    private static readonly Color[] Skins =
    {
        Color.FromBytes(240, 200, 160), Color.FromBytes(200, 150, 110), Color.FromBytes(250, 214, 180), Color.FromBytes(150, 100, 70),
    };

    public static string SpriteId(int index) => "avatar/" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The sprite of every portrait, in order, painted into <paramref name="atlas"/> once.</summary>
    public static List<Sprite> Sprites(SpriteAtlas atlas)
    {
        var list = new List<Sprite>(Count);
        for (int i = 0; i < Count; i++)
        {
            int index = i;
            list.Add(atlas.Paint(SpriteId(i), Size, Size, c => Paint(c, index)));
        }
        return list;
    }

    /// <summary>The texture of every portrait, in order.</summary>
    public static List<TextureHandle> Textures()
    {
        var list = new List<TextureHandle>(Count);
        for (int i = 0; i < Count; i++)
        {
            var canvas = new PixelCanvas(Size, Size);
            Paint(canvas, i);
            list.Add(new TextureHandle(SpriteId(i), Size, Size, canvas.Pixels));
        }
        return list;
    }

    /// <summary>Paints portrait <paramref name="index"/> on a canvas of <see cref="Size"/>.</summary>
    public static void Paint(PixelCanvas c, int index)
    {
        var back = Backdrops[index % Backdrops.Length];
        var skin = Skins[index % Skins.Length];
        var dark = Color.Lerp(back, Color.Black, 0.45f);
        c.FillCircle(64, 64, 63, dark);
        c.FillCircle(64, 64, 58, back);
        // Shoulders and neck, then the face.
        c.FillCircle(64, 132, 50, dark);
        c.FillRect(56, 78, 16, 18, Color.Lerp(skin, Color.Black, 0.15f));
        c.FillCircle(64, 62, 26, skin);
        c.FillCircle(55, 60, 3.2f, Color.FromBytes(30, 30, 40));
        c.FillCircle(73, 60, 3.2f, Color.FromBytes(30, 30, 40));
        c.FillRect(58, 73, 12, 3, Color.Lerp(skin, Color.Black, 0.35f));
        Headgear(c, index, back);
    }

    private static void Headgear(PixelCanvas c, int index, Color back)
    {
        var steel = Color.FromBytes(190, 196, 206);
        var gold = Color.FromBytes(240, 190, 50);
        var hair = Color.FromBytes(90, 58, 30);
        switch (index % Count)
        {
            case 0: // the knight's helm with its visor slit
                c.FillRoundedRect(36, 28, 56, 26, 12, steel);
                c.FillRect(62, 22, 4, 12, steel);
                c.FillRect(40, 50, 48, 4, Color.FromBytes(120, 126, 136));
                break;
            case 1: // the archer's hood
                c.FillTriangle(30, 70, 64, 18, 98, 70, Color.FromBytes(40, 90, 50));
                c.FillRect(40, 46, 48, 6, Color.FromBytes(30, 70, 40));
                break;
            case 2: // the crown
                c.FillRect(40, 30, 48, 12, gold);
                for (int k = 0; k < 4; k++)
                    c.FillTriangle(40 + k * 16, 30, 48 + k * 16, 16, 56 + k * 16, 30, gold);
                c.FillCircle(64, 36, 3, Color.FromBytes(200, 40, 40));
                break;
            case 3: // the horned helm and a beard
                c.FillRoundedRect(38, 28, 52, 22, 10, steel);
                c.FillTriangle(38, 40, 22, 18, 40, 30, Color.FromBytes(240, 232, 210));
                c.FillTriangle(90, 40, 106, 18, 88, 30, Color.FromBytes(240, 232, 210));
                c.FillCircle(64, 84, 16, Color.FromBytes(170, 90, 40));
                break;
            case 4: // braids
                c.FillCircle(64, 44, 24, hair);
                c.FillRoundedRect(34, 50, 10, 40, 5, hair);
                c.FillRoundedRect(84, 50, 10, 40, 5, hair);
                break;
            case 5: // the wizard's hat with a star
                c.FillTriangle(36, 42, 64, 2, 92, 42, Color.FromBytes(40, 50, 120));
                c.FillRect(30, 40, 68, 6, Color.FromBytes(40, 50, 120));
                c.FillCircle(66, 24, 4, gold);
                break;
            case 6: // the bandana
                c.FillRoundedRect(38, 32, 52, 16, 8, Color.FromBytes(200, 50, 50));
                c.FillTriangle(88, 36, 104, 30, 100, 46, Color.FromBytes(200, 50, 50));
                break;
            default: // the plumed helm
                c.FillRoundedRect(36, 28, 56, 24, 12, gold);
                c.FillCircle(64, 18, 10, Color.Lerp(back, Color.White, 0.5f));
                c.FillRect(44, 48, 40, 4, Color.FromBytes(160, 120, 30));
                break;
        }
    }
}
