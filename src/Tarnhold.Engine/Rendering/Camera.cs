using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.Rendering;

/// <summary>
/// An orthographic camera with world y up: <see cref="Position"/> is the world point at the centre
/// of the screen and <see cref="OrthographicSize"/> is half the visible height in world units.
/// </summary>
public sealed class Camera
{
    private float _orthographicSize = 5f;

    public Vector2 Position { get; set; }

    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), "Orthographic size must be positive.");
            _orthographicSize = value;
        }
    }

    /// <summary>The screen in pixels; set by the host each frame.</summary>
    public Vector2 ScreenSize { get; set; } = new(1624, 750);

    public Color Background { get; set; } = new(0.1f, 0.12f, 0.14f);

    /// <summary>Pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenSize.Y / (2f * _orthographicSize);

    public Vector2 WorldToScreen(Vector2 world) =>
        (world - Position) * PixelsPerUnit + ScreenSize / 2f;

    public Vector2 ScreenToWorld(Vector2 screen) =>
        (screen - ScreenSize / 2f) / PixelsPerUnit + Position;

    /// <summary>The world rectangle the camera sees.</summary>
    public Rect VisibleWorld
    {
        get
        {
            var half = ScreenSize / (2f * PixelsPerUnit);
            return Rect.FromMinMax(Position - half, Position + half);
        }
    }

    public Rect WorldToScreen(Rect world) =>
        Rect.FromMinMax(WorldToScreen(world.Min), WorldToScreen(world.Max));
}
