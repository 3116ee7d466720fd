using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>
/// The marching troops' sheet: rows 0 up, 1 left, 2 down, 3 right, each in two frames, three
/// figures with helmets and spears facing the row's direction.
/// </summary>
public static class CohortSheet
{
    private static readonly Color Armour = Color.FromHex("#c9c4b8");
    private static readonly Color Skin = Color.FromHex("#e0b48a");
    private static readonly Color Leather = Color.FromHex("#6b4a2b");
    private static readonly Color Spear = Color.FromHex("#3b3129");

    public static void PaintFrame(PixelCanvas c, int row, int frame)
    {
        PaintFigure(c, 14, 18, row, frame);
        PaintFigure(c, 34, 18, row, 1 - frame);
        PaintFigure(c, 24, 32, row, frame);
    }

    private static void PaintFigure(PixelCanvas c, int x, int y, int row, int frame)
    {
        int step = frame == 0 ? -2 : 2;
        // Legs swing with the frame.
        c.FillRect(x - 3 + step / 2, y + 6, 2, 6, Leather);
        c.FillRect(x + 1 - step / 2, y + 6, 2, 6, Leather);
        c.FillRoundedRect(x - 4, y - 2, 8, 9, 2, Armour);
        c.FillCircle(x, y - 5, 3.2f, row == 0 ? Armour : Skin);
        c.FillRect(x - 3, y - 9, 6, 3, Armour);
        switch (row)
        {
            case 1:
                c.FillRect(x - 8, y - 12, 1, 18, Spear);
                break;
            case 3:
                c.FillRect(x + 7, y - 12, 1, 18, Spear);
                break;
            default:
                c.FillRect(x + 5, y - 12, 1, 18, Spear);
                break;
        }
    }
}
