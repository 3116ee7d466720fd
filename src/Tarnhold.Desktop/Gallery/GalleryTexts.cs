/*
 * Fills the middle column with text and image samples. Build places a text panel on top, a
 * progress bar below it, and at the bottom a picture made in memory beside a card on a shadow.
 * Children are placed relative to their parent image, so a panel, bar or card moves with its
 * contents.
 */
using System.Numerics;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Desktop.Gallery;

/// <summary>The middle column: rich and plain text, a filled bar, a sliced panel and a texture.</summary>
internal static class GalleryTexts
{
    public static void Build(GameObject window, StringTables strings, SpriteAtlas atlas)
    {
        var panelSprite = atlas.Get(UiSprites.Panel);
        float x = -150;
        var panel = UiFactory.CreateImage(window, "TextPanel", new Vector2(x, 150), new Vector2(760, 460), WidgetGallery.PanelColor, panelSprite);
        panel.Type = EImageType.Sliced;

        var rich = UiFactory.CreateLabel(panel.GameObject, "RichText", strings.Get("CustomStrings", "GalleryRich"), 36, new Vector2(0, 90), new Vector2(700, 220), ETextAnchor.UpperLeft);
        rich.RaycastTarget = true;
        // Created empty and filled through SetPlainText, so the string takes the plain path and
        // not the markup path of the label above.
        var plain = UiFactory.CreateLabel(panel.GameObject, "PlainText", "", 32, new Vector2(0, -120), new Vector2(700, 150), ETextAnchor.UpperLeft);
        plain.SetPlainText(strings.Get("CustomStrings", "GalleryPlain"));
        plain.Color = Color.FromBytes(200, 210, 220);

        // A filled bar at 65 %.
        var track = UiFactory.CreateImage(window, "ProgressTrack", new Vector2(x, -160), new Vector2(760, 44), WidgetGallery.PanelColor);
        // As large as the track; FillAmount decides how much is drawn, here 0.65 * 760 = 494
        // units.
        var bar = UiFactory.CreateImage(track.GameObject, "ProgressFill", Vector2.Zero, new Vector2(760, 44), Color.FromBytes(90, 190, 110));
        bar.Type = EImageType.Filled;
        bar.FillMethod = EFillMethod.Horizontal;
        bar.FillAmount = 0.65f;

        // A texture painted in code, shown through a raw image.
        var pixels = new byte[64 * 64 * 4];
        for (int y = 0; y < 64; y++)
            for (int xx = 0; xx < 64; xx++)
            {
                // Row by row, four bytes a pixel: xx 10, y 2 starts at (2 * 64 + 10) * 4 = 552.
                int i = (y * 64 + xx) * 4;
                // The largest index gives 63 * 4 = 252, so the cast to byte cannot wrap. The first
                // channel grows to the right, the second with y.
                pixels[i] = (byte)(xx * 4);
                pixels[i + 1] = (byte)(y * 4);
                pixels[i + 2] = 180;
                pixels[i + 3] = 255;
            }
        var raw = UiFactory.CreateRect(window, "Picture", new Vector2(x - 260, -330), new Vector2(180, 180)).GameObject.AddComponent<RawImage>();
        // The array must match the stated size, 64 * 64 * 4 = 16384 bytes; the rect then shows it
        // enlarged to 180 units.
        raw.Texture = new TextureHandle("gallery/gradient", 64, 64, pixels);

        var shadowed = UiFactory.CreateImage(window, "Shadow", new Vector2(x + 120, -330), new Vector2(420, 180), Color.White, atlas.Get(UiSprites.Shadow));
        shadowed.Type = EImageType.Sliced;
        // The card is 40 units smaller than its shadow both ways, which leaves a rim of 20 on each
        // side.
        var card = UiFactory.CreateImage(shadowed.GameObject, "Card", Vector2.Zero, new Vector2(380, 140), Color.FromBytes(240, 236, 226), panelSprite);
        card.Type = EImageType.Sliced;
        // The caption is markup: bold text, then a sprite drawn inline by its name.
        var cardText = UiFactory.CreateLabel(card.GameObject, "CardText", "<b>x 3</b>  <sprite name=\"ui/circle\">", 44, Vector2.Zero, new Vector2(360, 120));
        cardText.Color = Color.FromBytes(40, 40, 40);
    }
}
