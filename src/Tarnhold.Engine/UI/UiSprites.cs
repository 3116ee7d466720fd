using Tarnhold.Engine.Rendering;

namespace Tarnhold.Engine.UI;

/// <summary>
/// The plain widget sprites, painted white so images tint them: a rounded panel for nine-slicing
/// ("ui/panel"), a disc ("ui/circle"), a check mark ("ui/check") and a soft shadow ("ui/shadow").
/// </summary>
public static class UiSprites
{
    public const string Panel = "ui/panel";
    public const string Circle = "ui/circle";
    public const string Check = "ui/check";
    public const string Shadow = "ui/shadow";

    /// <summary>Paints the sprites into <paramref name="atlas"/> once; later calls find them there.</summary>
    public static void Ensure(SpriteAtlas atlas)
    {
        if (atlas.Has(Panel))
            return;
        atlas.Paint(Panel, 48, 48, c => c.FillRoundedRect(0, 0, 48, 48, 14, Color.White), new Border(16, 16, 16, 16));
        atlas.Paint(Circle, 64, 64, c => c.FillCircle(32, 32, 31, Color.White));
        atlas.Paint(Check, 48, 48, PaintCheck);
        atlas.Paint(Shadow, 48, 48, c =>
        {
            for (int i = 0; i < 8; i++)
                c.FillRoundedRect(i, i, 48 - 2 * i, 48 - 2 * i, 16 - i, new Color(0, 0, 0, 0.035f));
        }, new Border(18, 18, 18, 18));
    }

    private static void PaintCheck(PixelCanvas c)
    {
        // Two strokes of discs: down to the corner, then up to the right.
        for (float t = 0; t <= 1f; t += 0.02f)
            c.FillCircle(8 + 12 * t, 24 + 12 * t, 4.5f, Color.White);
        for (float t = 0; t <= 1f; t += 0.02f)
            c.FillCircle(20 + 21 * t, 36 - 26 * t, 4.5f, Color.White);
    }
}
