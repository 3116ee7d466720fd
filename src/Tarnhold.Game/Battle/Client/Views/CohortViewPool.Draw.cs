/*
 * Draws the pool's cohorts one layer at a time. Each call to Draw walks the slots given by Near
 * and skips hidden cohorts. It tests the layer's part in world units, then hands it to PoolDraw,
 * DrawSheet or DrawText, which test again in pixels before rendering. Place and on/off flags come
 * from the hot array, sizes, colours and texts from the slot array, and one slot index serves
 * both. MayShow answers for a whole cohort from the same offsets and reaches, so a part moved or
 * resized in Draw must change there too.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Battle.Client.Views;

// Drawing: each layer of every cohort in one pass, each part tested as the host tested it.
internal sealed partial class CohortViewPool
{
    public void Draw(ECohortLayer layer, IRenderer renderer, Camera camera, float unit)
    {
        var slots = Slots;
        var hot = _hot;
        // The object's scale: the pixels a world unit takes over the camera's.
        float scale = unit / camera.PixelsPerUnit;
        // Each part is first tested as the host tested it, by the box of its reach around its point.
        var visible = camera.VisibleWorld;
        var order = Near(visible, scale);
        for (int k = 0; k < order.Length; k++)
        {
            // The loop counts places in the order; the slot read from it is what indexes both
            // arrays.
            int slot = order[k];
            ref readonly var h = ref hot[slot];
            if (!h.Shown)
                continue;
            switch (layer)
            {
                case ECohortLayer.Glow:
                    // World offsets and reaches take scale, while drawn sizes take unit because
                    // they are pixels. The reach is the full sprite size, not half: at scale 1 a
                    // 3.4 wide glow is tested by a 6.8 wide box. The sprite is looked up at the
                    // first visible glow, then kept for every cohort.
                    if (h.Glow && PoolDraw.Sees(visible, h.Position, GlowSize * scale))
                        PoolDraw.DrawSprite(renderer, camera, _glow ??= Context.Atlas.Get(BattleArt.Glow), h.Position, new Vector2(GlowSize * unit), Color.White);
                    break;
                case ECohortLayer.Body:
                    if (PoolDraw.Sees(visible, h.Position, SheetSize * scale))
                        DrawSheet(renderer, camera, ref slots[slot], h.Position, unit);
                    break;
                case ECohortLayer.Shield:
                    if (h.Shield && PoolDraw.Sees(visible, h.Position, ShieldSize * scale))
                        PoolDraw.DrawSprite(renderer, camera, _shield ??= Context.Atlas.Get(BattleArt.Shield), h.Position, new Vector2(ShieldSize * unit), Color.White);
                    break;
                case ECohortLayer.Fire:
                {
                    if (!h.Fire)
                        break;
                    var at = h.Position + FireOffset * scale;
                    if (PoolDraw.Sees(visible, at, FireSize * scale))
                        PoolDraw.DrawSprite(renderer, camera, _fire ??= Context.Atlas.Get(BattleArt.Fire), at, new Vector2(FireSize * unit), Color.White);
                    break;
                }
                case ECohortLayer.Plate:
                {
                    ref readonly var s = ref slots[slot];
                    var at = h.Position + new Vector2(s.PlateX, PlateY) * scale;
                    // The point is the plate's left edge, so the reach must span the whole width:
                    // a plate 2 wide and 1.2 high is tested 3.2 each way.
                    if (PoolDraw.Sees(visible, at, (s.PlateWidth + PlateHeight) * scale))
                        PoolDraw.DrawPlate(renderer, camera, at, s.PlateWidth * unit, PlateHeight * unit, s.PlateColor);
                    break;
                }
                case ECohortLayer.Count:
                {
                    // Only a hint for the text eight places ahead; the bound keeps the last eight
                    // turns from reading past the order.
                    if (k + 8 < order.Length)
                        CacheHint.Prefetch(slots[order[k + 8]].Count.Text);
                    // A writable ref, because DrawText stores its measure back in the slot.
                    ref var s = ref slots[slot];
                    var at = h.Position + new Vector2(s.PlateX + s.TextX, PlateY) * scale;
                    if (PoolDraw.Sees(visible, at, s.Count.Reach * scale))
                        DrawText(renderer, camera, ref s.Count, at, FontSize * unit, Color.White);
                    break;
                }
                case ECohortLayer.ChangePlate:
                {
                    if (!h.ChangeShown)
                        break;
                    ref readonly var s = ref slots[slot];
                    var at = h.Position + s.ChangeAt * scale;
                    // The caption's own shrink applies to its size and reach, but not to ChangeAt,
                    // so the left edge holds its place while the plate narrows.
                    float own = scale * s.ChangeScale;
                    if (PoolDraw.Sees(visible, at, (s.ChangeWidth + PlateHeight) * own))
                        PoolDraw.DrawPlate(renderer, camera, at, s.ChangeWidth * unit * s.ChangeScale, PlateHeight * unit * s.ChangeScale, s.ChangePlateColor);
                    break;
                }
                case ECohortLayer.ChangeText:
                {
                    if (!h.ChangeShown)
                        break;
                    ref var s = ref slots[slot];
                    // ChangeTextX is an offset inside the plate and shrinks with it: 1 unit at a
                    // ChangeScale of 0.5 becomes 0.5, which keeps the text at the same spot on the
                    // plate.
                    var at = h.Position + (s.ChangeAt + new Vector2(s.ChangeTextX * s.ChangeScale, 0f)) * scale;
                    float own = scale * s.ChangeScale;
                    if (PoolDraw.Sees(visible, at, s.Change.Reach * own))
                        DrawText(renderer, camera, ref s.Change, at, FontSize * unit * s.ChangeScale, Color.White.WithAlpha(s.ChangeTextAlpha));
                    break;
                }
            }
        }
    }

    protected override bool MayShow(int slot, Rect visible, float scale)
    {
        ref readonly var h = ref _hot[slot];
        if (!h.Shown)
            return false;
        var p = h.Position;
        // Every part but a floating change caption lies within the slot's reach of its point.
        if (SeesAround(visible, p, h.Reach * scale))
            return true;
        if (!h.ChangeShown)
            return false;
        // The change caption at its point and with the reach its layer tests it by.
        ref readonly var s = ref Slots[slot];
        float own = scale * s.ChangeScale;
        var box = new PartsBox(p);
        box.Add(p + s.ChangeAt * scale, (s.ChangeWidth + PlateHeight) * own);
        box.Add(p + (s.ChangeAt + new Vector2(s.ChangeTextX * s.ChangeScale, 0f)) * scale, s.Change.Reach * own);
        return box.Overlaps(visible);
    }

    /// <summary>How far a caption's text may reach from its middle: a quarter more than its line for the font's rounding, and half a line.</summary>
    internal static float TextReach(float laidOutWidth) => PoolDraw.TextReach(laidOutWidth, FontSize);

    private void DrawSheet(IRenderer renderer, Camera camera, ref CohortSlot s, Vector2 position, float unit)
    {
        var center = camera.WorldToScreen(position);
        float size = SheetSize * unit;
        if (PoolDraw.OffScreen(camera, center, size))
            return;
        // A NaN anchor means the sheet is stopped and holds its stored phase. Otherwise a phase of
        // 2 at speed 8, anchored 0.5 s ago, gives 6.
        float phase = double.IsNaN(s.Anchor) ? s.Phase : s.Phase + (float)(s.Speed * (Context.Clock.Time - s.Anchor));
        int frame = (int)phase % BattleArt.CohortFrames;
        int at = s.Row * BattleArt.CohortFrames + frame;
        // The unsigned cast turns a negative index into a huge one, so one comparison checks both
        // ends. An index outside the array goes to the atlas and is not kept.
        var sprite = (uint)at < (uint)_frames.Length ? _frames[at] : null;
        if (sprite == null)
        {
            sprite = Context.Atlas.Get(EffectSheets.Frame(Sheet, s.Row, frame));
            // A frame not painted yet is looked up again, so it shows once the art is there.
            if (!sprite.IsMissing && (uint)at < (uint)_frames.Length)
                _frames[at] = sprite;
        }
        renderer.DrawSprite(sprite, new Rect(center.X - size / 2f, center.Y - size / 2f, size, size), 0f, Color.White);
    }

    // A bold line centred on the point.
    private void DrawText(IRenderer renderer, Camera camera, ref PoolText text, Vector2 point, float size, Color color)
    {
        if (color.A <= 0f || text.Text.Length == 0)
            return;
        var at = camera.WorldToScreen(point);
        if (size < 4f || PoolDraw.OffScreen(camera, at, size * 8f))
            return;
        // Compares the string by reference, so an equal text in a new string is measured again, as
        // is any change of pixel size, such as zooming or a shrinking change caption.
        if (!ReferenceEquals(text.MeasuredText, text.Text) || text.MeasuredSize != size)
        {
            text.Measured = Context.Fonts.Measure(text.Text, size, true);
            text.MeasuredText = text.Text;
            text.MeasuredSize = size;
        }
        renderer.DrawText(text.Text, new Vector2(at.X - text.Measured.X / 2f, at.Y - text.Measured.Y / 2f), size, color, true);
    }
}
