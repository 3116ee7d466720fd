namespace Tarnhold.Engine.Timing;

/// <summary>
/// A locked queue of actions that other threads hand to the frame thread; drained once per frame.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly object _lock = new();
    private Queue<Action> _queue = new();
    private Queue<Action> _running = new();
    private readonly Action<Exception> _onError;

    public MainThreadDispatcher(Action<Exception> onError)
    {
        _onError = onError;
    }

    /// <summary>Queues an action for the next frame. Safe from any thread.</summary>
    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_lock)
            _queue.Enqueue(action);
    }

    /// <summary>Runs the actions queued before this call. Called by the host once per frame.</summary>
    public void Drain()
    {
        lock (_lock)
        {
            if (_queue.Count == 0)
                return;
            (_queue, _running) = (_running, _queue);
        }
        while (_running.Count > 0)
        {
            var action = _running.Dequeue();
            try
            {
                action();
            }
            catch (Exception e)
            {
                _onError(e);
            }
        }
    }
}
