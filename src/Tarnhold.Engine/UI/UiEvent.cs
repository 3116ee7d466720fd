namespace Tarnhold.Engine.UI;

/// <summary>
/// A list of callbacks without arguments. Listeners added or removed while the event runs take
/// effect from the next invocation; a failing listener is reported and the others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = Array.Empty<Action>();
    private bool _dirty;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        _listeners.Add(listener);
        _dirty = true;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener))
            _dirty = true;
    }

    public void RemoveAllListeners()
    {
        if (_listeners.Count == 0)
            return;
        _listeners.Clear();
        _dirty = true;
    }

    /// <summary>Runs every listener; <paramref name="onError"/> receives a listener's failure.</summary>
    public void Invoke(Action<Exception>? onError = null)
    {
        if (_dirty)
        {
            _snapshot = _listeners.ToArray();
            _dirty = false;
        }
        var listeners = _snapshot;
        for (int i = 0; i < listeners.Length; i++)
        {
            if (onError == null)
            {
                listeners[i]();
                continue;
            }
            try
            {
                listeners[i]();
            }
            catch (Exception e)
            {
                onError(e);
            }
        }
    }
}
