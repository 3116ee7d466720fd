using System.Numerics;
using Raylib_cs;
using Tarnhold.Engine.Input;

namespace Tarnhold.Engine.Raylib;

/// <summary>The mouse (or first touch) and keyboard, read once a frame, with y flipped to up.</summary>
public sealed class RaylibPointer : IPointerInput
{
    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }
    public float Wheel { get; private set; }

    public void BeginFrame()
    {
        var p = Raylib_cs.Raylib.GetMousePosition();
        Position = new Vector2(p.X, Raylib_cs.Raylib.GetScreenHeight() - p.Y);
        IsDown = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        WentDown = Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left);
        WentUp = Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left);
        Wheel = Raylib_cs.Raylib.GetMouseWheelMove();
    }

    public bool IsKeyDown(EKey key) => Raylib_cs.Raylib.IsKeyDown(Map(key));

    public bool WentKeyDown(EKey key) => Raylib_cs.Raylib.IsKeyPressed(Map(key));

    private static KeyboardKey Map(EKey key) => key switch
    {
        EKey.Escape => KeyboardKey.Escape,
        EKey.Enter => KeyboardKey.Enter,
        EKey.Backspace => KeyboardKey.Backspace,
        EKey.Left => KeyboardKey.Left,
        EKey.Right => KeyboardKey.Right,
        EKey.Up => KeyboardKey.Up,
        EKey.Down => KeyboardKey.Down,
        _ => KeyboardKey.Space,
    };
}
