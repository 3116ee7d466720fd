using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Battle.Client.Views;

// Drawing: each layer of every tower in one pass, each part tested as the host tested it.
public sealed partial class TowerViewPool
{
    internal void Draw(ETowerLayer layer, IRenderer renderer, Camera camera, float unit)
    {
        var slots = _slots;
        var order = _order;
        int live = _live;
        float scale = unit / camera.PixelsPerUnit;
        // Each part is first tested as the host tested it, by the box of its reach around its point.
        var visible = camera.VisibleWorld;
        for (int k = 0; k < live; k++)
        {
            ref var s = ref slots[order[k]];
            if (!s.Shown)
                continue;
            var p = s.Position;
            switch (layer)
            {
                case ETowerLayer.Circle:
                {
                    float size = s.CircleScale * scale;
                    if (s.CircleOn && Sees(visible, p, MathF.Abs(size)))
                        DrawSprite(renderer, camera, _circle ??= Context.Atlas.Get(BattleArt.RangeDisc), p, new Vector2(size * camera.PixelsPerUnit), s.CircleColor);
                    break;
                }
                case ETowerLayer.Lines:
                    if (s.LinesOn)
                    {
                        float reach = LineWidth * MathF.Max(MathF.Abs(scale), 1f);
                        float thickness = Math.Max(1f, LineWidth * unit);
                        DrawRing(renderer, camera, visible, s.RingCenter, s.Radius, s.BigMin, s.BigMax, reach, thickness, s.LineColor);
                        DrawRing(renderer, camera, visible, s.RingCenter, s.Inner, s.SmallMin, s.SmallMax, reach, thickness, s.LineColor);
                    }
                    break;
                case ETowerLayer.Marker:
                {
                    var at = p + MarkerOffset * scale;
                    if (s.MarkerOn && Sees(visible, at, MarkerSize.X * scale))
                        DrawSprite(renderer, camera, _marker ??= Context.Atlas.Get(BattleArt.Marker), at, MarkerSize * unit, s.MarkerColor);
                    break;
                }
                case ETowerLayer.Ruin:
                    if (s.RuinOn && Sees(visible, p, OutlineSize * scale))
                        DrawSprite(renderer, camera, s.RuinArt ??= Context.Atlas.Get(s.RuinSprite), p, new Vector2(OutlineSize * unit), Color.White);
                    break;
                case ETowerLayer.Body:
                    if (s.OutlineOn && Sees(visible, p, OutlineSize * scale))
                        DrawSprite(renderer, camera, _body ??= Context.Atlas.Get(BattleArt.TowerBody), p, new Vector2(OutlineSize * unit), s.BodyColor);
                    break;
                case ETowerLayer.Outline:
                    if (s.OutlineOn && Sees(visible, p, OutlineSize * scale))
                        DrawSprite(renderer, camera, _outline ??= Context.Atlas.Get(BattleArt.TowerOutline), p, new Vector2(OutlineSize * unit), Color.White);
                    break;
                case ETowerLayer.Bottoms:
                    if (s.RuinOn && s.RuinCaptionOn && s.RuinBottomOn)
                        DrawPlate(renderer, camera, visible, p + RuinBottomAt * scale, RuinBottomWidth, BottomHeight, scale, unit, BottomColor);
                    if (s.OutlineOn && s.CaptionOn && s.BottomOn)
                        DrawPlate(renderer, camera, visible, p + BottomAt * scale, BottomWidth, BottomHeight, scale, unit, BottomColor);
                    break;
                case ETowerLayer.Plates:
                    if (s.RuinOn && s.RuinCaptionOn)
                        DrawPlate(renderer, camera, visible, p + new Vector2(s.RuinPlateX, PlateY) * scale, s.RuinWidth, PlateHeight, scale, unit, RuinPlateColor);
                    if (s.OutlineOn && s.CaptionOn)
                        DrawPlate(renderer, camera, visible, p + new Vector2(s.PlateX, PlateY) * scale, s.PlateWidth, PlateHeight, scale, unit, PlateColor);
                    break;
                case ETowerLayer.Texts:
                    if (s.RuinOn && s.RuinCaptionOn)
                        DrawText(renderer, camera, visible, ref s.RuinCaption, p + new Vector2(s.RuinPlateX + s.RuinTextX, PlateY) * scale, scale, unit);
                    if (s.OutlineOn && s.CaptionOn)
                        DrawText(renderer, camera, visible, ref s.Caption, p + new Vector2(s.PlateX + s.TextX, PlateY) * scale, scale, unit);
                    break;
            }
        }
    }

    private static bool Sees(Rect visible, Vector2 point, float reach) =>
        visible.Overlaps(new Rect(point.X - reach, point.Y - reach, 2f * reach, 2f * reach));

    private static void DrawSprite(IRenderer renderer, Camera camera, Sprite sprite, Vector2 at, Vector2 size, Color color)
    {
        if (color.A <= 0f)
            return;
        var center = camera.WorldToScreen(at);
        if (OffScreen(camera, center, Math.Max(size.X, size.Y)))
            return;
        renderer.DrawSprite(sprite, new Rect(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y), 0f, color);
    }

    // A ring of one colour: one line through its points where the camera shows them.
    private void DrawRing(IRenderer renderer, Camera camera, Rect visible, Vector2 center, float radius, Vector2 min, Vector2 max, float reach, float thickness, Color color)
    {
        if (!visible.Overlaps(Rect.FromMinMax(min - new Vector2(reach), max + new Vector2(reach))) || color.A <= 0f)
            return;
        float ppu = camera.PixelsPerUnit;
        var shift = camera.ScreenSize / 2f - camera.Position * ppu;
        var ring = _ring;
        for (int k = 0; k < RingPoints; k++)
            ring[k] = RingPoint(center, radius, k) * ppu + shift;
        renderer.DrawLineStrip(ring, thickness, color);
    }

    // A rounded plate, its left edge at the point.
    private static void DrawPlate(IRenderer renderer, Camera camera, Rect visible, Vector2 at, float width, float height, float scale, float unit, Color color)
    {
        if (!Sees(visible, at, (width + height) * scale) || color.A <= 0f)
            return;
        var left = camera.WorldToScreen(at);
        float w = width * unit, h = height * unit;
        if (OffScreen(camera, left, w + h))
            return;
        renderer.FillRoundedRect(new Rect(left.X, left.Y - h / 2f, w, h), h * 0.35f, color);
    }

    // A bold white line centred on the point, after its inline sprite.
    private void DrawText(IRenderer renderer, Camera camera, Rect visible, ref PoolLabel text, Vector2 point, float scale, float unit)
    {
        if (text.Plain.Length == 0 || !Sees(visible, point, text.Reach * scale))
            return;
        var at = camera.WorldToScreen(point);
        float size = FontSize * unit;
        if (size < 4f || OffScreen(camera, at, size * 8f))
            return;
        if (!ReferenceEquals(text.MeasuredText, text.Plain) || text.MeasuredSize != size)
        {
            text.Measured = Context.Fonts.Measure(text.Plain, size, true);
            text.MeasuredText = text.Plain;
            text.MeasuredSize = size;
        }
        float spriteWidth = text.InlineSprite >= 0 ? size * 1.1f : 0f;
        float left = at.X - (text.Measured.X + spriteWidth) / 2f;
        if (text.InlineSprite >= 0)
        {
            var sprite = text.InlineSprite == 0 && _inline != null ? _inline : Context.Atlas.Get(BattleArt.InlineSpriteId(text.InlineSprite));
            if (text.InlineSprite == 0 && !sprite.IsMissing)
                _inline = sprite;
            renderer.DrawSprite(sprite, new Rect(left, at.Y - size * 0.45f, size * 0.9f, size * 0.9f), 0f, Color.White);
        }
        renderer.DrawText(text.Plain, new Vector2(left + spriteWidth, at.Y - text.Measured.Y / 2f), size, Color.White, true);
    }

    private static bool OffScreen(Camera camera, Vector2 screen, float radius)
    {
        var size = camera.ScreenSize;
        return screen.X < -radius || screen.Y < -radius || screen.X > size.X + radius || screen.Y > size.Y + radius;
    }
}
