using System.Collections.Concurrent;

namespace Tarnhold.Engine.Timing;

/// <summary>
/// Runs posted continuations on the frame thread, drained once at the top of every frame, in
/// posting order. Work posted while a drain runs waits for the next frame, so an await resumes
/// one frame later at the earliest.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly Action<Exception> _onError;
    private int _frameThreadId;

    public FrameSynchronizationContext(Action<Exception> onError)
    {
        _onError = onError;
        _frameThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>True when called on the thread that drains this context.</summary>
    public bool IsFrameThread => Environment.CurrentManagedThreadId == _frameThreadId;

    /// <summary>Number of continuations waiting for the next drain.</summary>
    public int Pending => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsFrameThread)
        {
            d(state);
            return;
        }
        throw new NotSupportedException("Blocking sends to the frame thread would deadlock the frame; post instead.");
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call began. Called by the host once per frame.</summary>
    public void Drain()
    {
        _frameThreadId = Environment.CurrentManagedThreadId;
        int count = _queue.Count;
        for (int i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                _onError(e);
            }
        }
    }
}
