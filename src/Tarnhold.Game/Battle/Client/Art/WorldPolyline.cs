using System.Numerics;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>A line through world points (absolute, not moved by the transform), like a line renderer.</summary>
public sealed class WorldPolyline : WorldDrawable
{
    private Vector3[] _positions = Array.Empty<Vector3>();

    /// <summary>Line width in world units.</summary>
    public float Width { get; set; } = 0.25f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public int PositionCount
    {
        get => _positions.Length;
        set
        {
            if (value != _positions.Length)
                Array.Resize(ref _positions, Math.Max(0, value));
        }
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public override void Draw(IRenderer renderer)
    {
        if (_positions.Length < 2)
            return;
        float thickness = Math.Max(1f, Pixels(Width));
        var previous = Camera.WorldToScreen(new Vector2(_positions[0].X, _positions[0].Y));
        for (int k = 1; k < _positions.Length; k++)
        {
            var next = Camera.WorldToScreen(new Vector2(_positions[k].X, _positions[k].Y));
            var c = Color.Lerp(StartColor, EndColor, (float)k / (_positions.Length - 1));
            if (c.A > 0f)
                renderer.DrawLine(previous, next, thickness, c);
            previous = next;
        }
    }
}
