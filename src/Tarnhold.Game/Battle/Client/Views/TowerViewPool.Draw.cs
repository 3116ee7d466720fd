/*
 * Draws tower slots one layer per call and decides which slots are worth walking at all. Draw
 * takes its shortlist from Near, which calls MayShow for the slots in use and keeps the answer
 * while frame, view and scale stay the same, so later layers reuse it. Each layer then tests its
 * own parts against the view before drawing them. The two halves must agree: a part whose point or
 * reach grows in Draw has to grow in MayShow too, or it vanishes near the screen's edge.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Battle.Client.Views;

// Drawing: each layer of every tower in one pass, each part tested as the host tested it.
internal sealed partial class TowerViewPool
{
    public void Draw(ETowerLayer layer, IRenderer renderer, Camera camera, float unit)
    {
        var slots = Slots;
        // Turns slot offsets into world units, while unit turns them straight into pixels. With
        // unit 48 and 32 pixels per world unit, scale is 1.5: an outline of 4 is tested with reach
        // 6 and drawn 192 pixels wide.
        float scale = unit / camera.PixelsPerUnit;
        // Each part is first tested as the host tested it, by the box of its reach around its point.
        var visible = camera.VisibleWorld;
        var near = Near(visible, scale);
        for (int k = 0; k < near.Length; k++)
        {
            // Taken by reference because the ruin's sprite and the captions' measures are written
            // back into the slot for later frames.
            ref var s = ref slots[near[k]];
            // The shortlist may date from an earlier layer of this frame, so a view switched off
            // since then is still skipped here.
            if (!s.Shown)
                continue;
            var p = s.Position;
            switch (layer)
            {
                case ETowerLayer.Circle:
                {
                    // In world units; times the camera's pixels per unit it comes to CircleScale *
                    // unit pixels. The test takes the absolute value, so a negative scale still
                    // gives a proper reach.
                    float size = s.CircleScale * scale;
                    if (s.CircleOn && PoolDraw.Sees(visible, p, MathF.Abs(size)))
                        PoolDraw.DrawSprite(renderer, camera, _circle ??= Context.Atlas.Get(BattleArt.RangeDisc), p, new Vector2(size * camera.PixelsPerUnit), s.CircleColor);
                    break;
                }
                case ETowerLayer.Lines:
                    // Rings use their stored centre and bounds rather than p, so they neither
                    // follow the tower nor take its scale until SetRings is called again. Only the
                    // line's thickness follows unit, and never drops below one pixel: at unit 4,
                    // 0.18 * 4 = 0.72 becomes 1.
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
                    if (s.MarkerOn && PoolDraw.Sees(visible, at, MarkerSize.X * scale))
                        PoolDraw.DrawSprite(renderer, camera, _marker ??= Context.Atlas.Get(BattleArt.Marker), at, MarkerSize * unit, s.MarkerColor);
                    break;
                }
                case ETowerLayer.Ruin:
                    // The sprite is looked up once and kept in the slot, so code that changes
                    // RuinSprite must also clear RuinArt, or the old picture stays.
                    if (s.RuinOn && PoolDraw.Sees(visible, p, OutlineSize * scale))
                        PoolDraw.DrawSprite(renderer, camera, s.RuinArt ??= Context.Atlas.Get(s.RuinSprite), p, new Vector2(OutlineSize * unit), Color.White);
                    break;
                case ETowerLayer.Body:
                    if (s.OutlineOn && PoolDraw.Sees(visible, p, OutlineSize * scale))
                        PoolDraw.DrawSprite(renderer, camera, _body ??= Context.Atlas.Get(BattleArt.TowerBody), p, new Vector2(OutlineSize * unit), s.BodyColor);
                    break;
                case ETowerLayer.Outline:
                    if (s.OutlineOn && PoolDraw.Sees(visible, p, OutlineSize * scale))
                        PoolDraw.DrawSprite(renderer, camera, _outline ??= Context.Atlas.Get(BattleArt.TowerOutline), p, new Vector2(OutlineSize * unit), Color.White);
                    break;
                case ETowerLayer.Bottoms:
                    // Ruin and outline are separate flags and may both be on; the outline's part
                    // is then drawn second, over the ruin's.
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

    /// <summary>
    /// Errs towards true: apart from the rings, parts count even when their flags are off, which
    /// costs only a wasted pass over the slot.
    /// </summary>
    protected override bool MayShow(int slot, Rect visible, float scale)
    {
        ref readonly var s = ref Slots[slot];
        if (!s.Shown)
            return false;
        var p = s.Position;
        // A tower whose body is in sight is drawn; for the rest every part at the point and with
        // the reach its layer tests it by.
        if (SeesAround(visible, p, OutlineSize * scale))
            return true;
        var box = new PartsBox(p);
        box.Add(p, s.CircleScale * scale);
        box.Add(p + MarkerOffset * scale, MarkerSize.X * scale);
        box.Add(p, OutlineSize * scale);
        box.Add(p + RuinBottomAt * scale, (RuinBottomWidth + BottomHeight) * scale);
        box.Add(p + BottomAt * scale, (BottomWidth + BottomHeight) * scale);
        box.Add(p + new Vector2(s.RuinPlateX, PlateY) * scale, (s.RuinWidth + PlateHeight) * scale);
        box.Add(p + new Vector2(s.PlateX, PlateY) * scale, (s.PlateWidth + PlateHeight) * scale);
        box.Add(p + new Vector2(s.RuinPlateX + s.RuinTextX, PlateY) * scale, s.RuinCaption.Reach * scale);
        box.Add(p + new Vector2(s.PlateX + s.TextX, PlateY) * scale, s.Caption.Reach * scale);
        // Rings can lie far from the tower, so their bounds are added as they stand. Those
        // switched off are left out, as their old bounds would stretch the box for nothing.
        if (s.LinesOn)
        {
            var reach = new Vector2(LineWidth * MathF.Max(MathF.Abs(scale), 1f));
            box.AddMinMax(s.BigMin - reach, s.BigMax + reach);
            box.AddMinMax(s.SmallMin - reach, s.SmallMax + reach);
        }
        return box.Overlaps(visible);
    }

    // A ring of one colour: one line through its points where the camera shows them.
    private void DrawRing(IRenderer renderer, Camera camera, Rect visible, Vector2 center, float radius, Vector2 min, Vector2 max, float reach, float thickness, Color color)
    {
        if (!visible.Overlaps(Rect.FromMinMax(min - new Vector2(reach), max + new Vector2(reach))) || color.A <= 0f)
            return;
        float ppu = camera.PixelsPerUnit;
        // Maps world to screen in one multiply and add per point. With a screen 800 wide, 32
        // pixels per unit and the camera at x 10, shift is 400 - 320 = 80, so world x 10 lands on
        // 400, the middle.
        var shift = camera.ScreenSize / 2f - camera.Position * ppu;
        // One buffer serves every ring, so its points hold only until the next DrawRing call.
        var ring = _ring;
        for (int k = 0; k < RingPoints; k++)
            ring[k] = RingPoint(center, radius, k) * ppu + shift;
        renderer.DrawLineStrip(ring, thickness, color);
    }

    // A rounded plate, its left edge at the point.
    private static void DrawPlate(IRenderer renderer, Camera camera, Rect visible, Vector2 at, float width, float height, float scale, float unit, Color color)
    {
        // The point is the left edge, so the reach must cover the full width, not half. A plate 3
        // by 0.3 is tested 3.3 to each side.
        if (PoolDraw.Sees(visible, at, (width + height) * scale))
            PoolDraw.DrawPlate(renderer, camera, at, width * unit, height * unit, color);
    }

    // A bold white line centred on the point, after its inline sprite.
    private void DrawText(IRenderer renderer, Camera camera, Rect visible, ref PoolLabel text, Vector2 point, float scale, float unit)
    {
        // An empty text ends here, so a sprite tag with nothing behind it draws no sprite either.
        if (text.Plain.Length == 0 || !PoolDraw.Sees(visible, point, text.Reach * scale))
            return;
        var at = camera.WorldToScreen(point);
        float size = FontSize * unit;
        if (size < 4f || PoolDraw.OffScreen(camera, at, size * 8f))
            return;
        // Comparing references avoids reading the text each frame; an equal text in another string
        // is merely measured again. A change of zoom changes size and also forces a new measure.
        if (!ReferenceEquals(text.MeasuredText, text.Plain) || text.MeasuredSize != size)
        {
            text.Measured = Context.Fonts.Measure(text.Plain, size, true);
            text.MeasuredText = text.Plain;
            text.MeasuredSize = size;
        }
        // The sprite is 0.9 of the size wide, and the other 0.2 is the gap before the text. At
        // size 20 with text 58 wide, the whole is 80: the sprite starts 40 left of the point and
        // the text 18 left.
        float spriteWidth = text.InlineSprite >= 0 ? size * 1.1f : 0f;
        float left = at.X - (text.Measured.X + spriteWidth) / 2f;
        if (text.InlineSprite >= 0)
        {
            // Only sprite 0 is kept in the pool; other indexes are looked up at each draw. A
            // missing sprite 0 is not kept, so a later draw asks the atlas again.
            var sprite = text.InlineSprite == 0 && _inline != null ? _inline : Context.Atlas.Get(BattleArt.InlineSpriteId(text.InlineSprite));
            if (text.InlineSprite == 0 && !sprite.IsMissing)
                _inline = sprite;
            renderer.DrawSprite(sprite, new Rect(left, at.Y - size * 0.45f, size * 0.9f, size * 0.9f), 0f, Color.White);
        }
        renderer.DrawText(text.Plain, new Vector2(left + spriteWidth, at.Y - text.Measured.Y / 2f), size, Color.White, true);
    }
}
