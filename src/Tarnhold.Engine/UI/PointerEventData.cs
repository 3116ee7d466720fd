using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

/// <summary>What the event system knows of the pointer when it sends an event. Positions are screen pixels, y up.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame; positive away from the user.</summary>
    public float ScrollDelta { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The object that received the pointer down, or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives drag events, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The top-most raycast target under the pointer, or null.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>False once a drag has started on another object: the release is then no click.</summary>
    public bool EligibleForClick { get; internal set; }
}
