using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>A line through world points (absolute, not moved by the transform), like a line renderer.</summary>
public sealed class WorldPolyline : WorldDrawable, IPrefetchedDrawable
{
    private Vector3[] _positions = Array.Empty<Vector3>();
    private Vector2 _min, _max;
    private bool _boundsKnown;
    private Vector2[] _screen = Array.Empty<Vector2>();
    private Vector2 _screenShift;
    private float _screenScale;
    private bool _screenKnown;

    /// <summary>Line width in world units.</summary>
    public float Width { get; set; } = 0.25f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>0 draws a solid line; n draws n − 1 segments of every n and leaves one out.</summary>
    public int DashPattern { get; set; }

    /// <summary>Shifts the dashes along the line, 0 to 1 for one whole pattern (a scrolling texture).</summary>
    public float DashOffset { get; set; }

    public int PositionCount
    {
        get => _positions.Length;
        set
        {
            if (value == _positions.Length)
                return;
            Array.Resize(ref _positions, Math.Max(0, value));
            _boundsKnown = false;
            _screenKnown = false;
        }
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position)
    {
        _positions[index] = position;
        _boundsKnown = false;
        _screenKnown = false;
    }

    /// <summary>The line's box, widened by its width, against what the camera sees.</summary>
    public override bool MayOverlap(Rect visibleWorld)
    {
        if (_positions.Length == 0)
            return false;
        TryGetWorldBox(out var box);
        return visibleWorld.Overlaps(box);
    }

    /// <summary>The box of the line's points, widened by its width; a line without points has none.</summary>
    public override bool TryGetWorldBox(out Rect box)
    {
        if (_positions.Length == 0)
        {
            box = default;
            return true;
        }
        if (!_boundsKnown)
        {
            _min = _max = new Vector2(_positions[0].X, _positions[0].Y);
            for (int k = 1; k < _positions.Length; k++)
            {
                var p = new Vector2(_positions[k].X, _positions[k].Y);
                _min = Vector2.Min(_min, p);
                _max = Vector2.Max(_max, p);
            }
            _boundsKnown = true;
        }
        float reach = Width * MathF.Max(MathF.Abs(Transform.LossyScale.X), 1f);
        box = Rect.FromMinMax(_min - new Vector2(reach), _max + new Vector2(reach));
        return true;
    }

    public void PrefetchParts()
    {
        CacheHint.Prefetch(_positions);
        CacheHint.Prefetch(_screen);
    }

    public override void Draw(IRenderer renderer)
    {
        if (_positions.Length < 2)
            return;
        float thickness = Math.Max(1f, Pixels(Width));
        if (StartColor == EndColor && DashPattern <= 0)
        {
            // One colour, solid (a range ring): the whole line in one call, through screen points kept
            // until the points or the camera change.
            if (StartColor.A > 0f)
                renderer.DrawLineStrip(ScreenPoints(), thickness, StartColor);
            return;
        }
        // The camera's conversion, taken once for the whole line.
        var camera = Camera;
        var screen = camera.ScreenSize;
        float ppu = camera.PixelsPerUnit;
        var shift = screen / 2f - camera.Position * ppu;
        var previous = new Vector2(_positions[0].X, _positions[0].Y) * ppu + shift;
        int last = _positions.Length - 1;
        int dash = DashPattern;
        int shiftDash = dash > 0 ? (int)(DashOffset * dash) % dash : 0;
        for (int k = 1; k <= last; k++)
        {
            var next = new Vector2(_positions[k].X, _positions[k].Y) * ppu + shift;
            // A segment wholly beside the screen draws nothing.
            bool outside = MathF.Max(previous.X, next.X) < -thickness || MathF.Min(previous.X, next.X) > screen.X + thickness
                || MathF.Max(previous.Y, next.Y) < -thickness || MathF.Min(previous.Y, next.Y) > screen.Y + thickness;
            if (dash > 0 && (k + shiftDash) % dash == 0)
                outside = true;
            if (!outside)
            {
                var c = Color.Lerp(StartColor, EndColor, (float)k / last);
                if (c.A > 0f)
                    renderer.DrawLine(previous, next, thickness, c);
            }
            previous = next;
        }
    }

    // The points in screen pixels, converted again only when a point, the camera's position or
    // its scale has changed since the last time.
    private ReadOnlySpan<Vector2> ScreenPoints()
    {
        var camera = Camera;
        var screen = camera.ScreenSize;
        float ppu = camera.PixelsPerUnit;
        var shift = screen / 2f - camera.Position * ppu;
        if (!_screenKnown || _screen.Length != _positions.Length || shift != _screenShift || ppu != _screenScale)
        {
            if (_screen.Length != _positions.Length)
                _screen = new Vector2[_positions.Length];
            for (int k = 0; k < _positions.Length; k++)
                _screen[k] = new Vector2(_positions[k].X, _positions[k].Y) * ppu + shift;
            _screenShift = shift;
            _screenScale = ppu;
            _screenKnown = true;
        }
        return _screen;
    }
}
