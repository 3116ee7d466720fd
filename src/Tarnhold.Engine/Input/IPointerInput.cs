using System.Numerics;

namespace Tarnhold.Engine.Input;

/// <summary>
/// One pointer (the mouse or the first touch), the wheel and keys, as of the current frame.
/// Positions are screen pixels with y up from the bottom-left corner.
/// </summary>
public interface IPointerInput
{
    Vector2 Position { get; }
    bool IsDown { get; }

    /// <summary>True on the frame the pointer went down.</summary>
    bool WentDown { get; }

    /// <summary>True on the frame the pointer went up.</summary>
    bool WentUp { get; }

    /// <summary>Wheel movement this frame; positive away from the user.</summary>
    float Wheel { get; }

    bool IsKeyDown(EKey key);
    bool WentKeyDown(EKey key);

    /// <summary>Called by the host at the top of every frame to take the new state.</summary>
    void BeginFrame();
}

public enum EKey
{
    Escape,
    Enter,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    Space,
}
