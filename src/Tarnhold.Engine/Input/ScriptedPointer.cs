/*
 * Buffers pointer, wheel and key changes in pending fields, which BeginFrame copies into the
 * properties and sets that readers query. Until that call a change stays unseen. Press and release
 * edges and wheel movement last one frame, while position, button and held keys stay until
 * changed.
 */
using System.Numerics;

namespace Tarnhold.Engine.Input;

/// <summary>
/// A pointer that tests and end-to-end scripts drive. Changes made between frames become the
/// state of the next frame, edges included.
/// </summary>
public sealed class ScriptedPointer : IPointerInput
{
    private Vector2 _nextPosition;
    private bool _nextDown;
    private float _nextWheel;
    private bool _pressQueued;
    private bool _releaseQueued;
    private readonly HashSet<EKey> _keys = new();
    private readonly HashSet<EKey> _nextKeys = new();
    private readonly HashSet<EKey> _pressedKeys = new();

    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }
    public float Wheel { get; private set; }

    public void MoveTo(Vector2 position) => _nextPosition = position;

    public void Press(Vector2 position)
    {
        _nextPosition = position;
        _nextDown = true;
        _pressQueued = true;
    }

    /// <summary>
    /// Leaves a queued press in place, so Press then Release before one BeginFrame gives WentDown
    /// and WentUp both true with IsDown false.
    /// </summary>
    public void Release()
    {
        _nextDown = false;
        _releaseQueued = true;
    }

    public void Scroll(float amount) => _nextWheel += amount;

    public void SetKey(EKey key, bool down)
    {
        if (down)
            _nextKeys.Add(key);
        else
            _nextKeys.Remove(key);
    }

    public bool IsKeyDown(EKey key) => _keys.Contains(key);

    public bool WentKeyDown(EKey key) => _pressedKeys.Contains(key);

    public void BeginFrame()
    {
        Position = _nextPosition;
        WentDown = _pressQueued;
        WentUp = _releaseQueued;
        IsDown = _nextDown;
        _pressQueued = false;
        _releaseQueued = false;
        Wheel = _nextWheel;
        _nextWheel = 0;
        // New keys are found against the previous frame's set before it is replaced, so a held key
        // counts as pressed once; one set and cleared between frames leaves no trace.
        _pressedKeys.Clear();
        foreach (var k in _nextKeys)
            if (!_keys.Contains(k))
                _pressedKeys.Add(k);
        _keys.Clear();
        _keys.UnionWith(_nextKeys);
    }
}
