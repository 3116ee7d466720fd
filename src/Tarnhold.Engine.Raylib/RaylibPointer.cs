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

    // Keys pressed since the last frame, from raylib's queue of presses: a tap whose press and
    // release both fall between two frames (a quick tap on a slow frame) still counts as pressed.
    private readonly HashSet<KeyboardKey> _queuedPresses = new();

    public void BeginFrame()
    {
        var p = Raylib_cs.Raylib.GetMousePosition();
        Position = new Vector2(p.X, Raylib_cs.Raylib.GetScreenHeight() - p.Y);
        IsDown = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        WentDown = Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left);
        WentUp = Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left);
        Wheel = Raylib_cs.Raylib.GetMouseWheelMove();
        _queuedPresses.Clear();
        for (int key = Raylib_cs.Raylib.GetKeyPressed(); key != 0; key = Raylib_cs.Raylib.GetKeyPressed())
            _queuedPresses.Add((KeyboardKey)key);
    }

    public bool IsKeyDown(EKey key) => Raylib_cs.Raylib.IsKeyDown(Map(key));

    public bool WentKeyDown(EKey key)
    {
        var mapped = Map(key);
        return Raylib_cs.Raylib.IsKeyPressed(mapped) || _queuedPresses.Contains(mapped);
    }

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
