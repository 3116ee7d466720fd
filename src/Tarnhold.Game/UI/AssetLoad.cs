namespace Tarnhold.Game.UI;

/// <summary>
/// A load of one asset in the background: its fraction complete while it runs, then its status and
/// result. Written by the loading task, read by the frame thread once per frame.
/// </summary>
public sealed class AssetLoad<T> : IAssetLoad where T : class
{
    private volatile bool _isDone;
    private float _percentComplete;

    public bool IsDone => _isDone;

    /// <summary>0 to 1.</summary>
    public float PercentComplete => Volatile.Read(ref _percentComplete);

    public EAssetLoadStatus Status { get; private set; }

    public T? Result { get; private set; }

    public bool HasResult => Result != null;

    /// <summary>The failure of a failed load, if it threw.</summary>
    public Exception? Error { get; private set; }

    public void Report(float fraction) => Volatile.Write(ref _percentComplete, Math.Clamp(fraction, 0f, 1f));

    public void Succeed(T result)
    {
        Result = result;
        Status = EAssetLoadStatus.Succeeded;
        Report(1f);
        _isDone = true;
    }

    public void Fail(Exception? error)
    {
        Error = error;
        Status = EAssetLoadStatus.Failed;
        _isDone = true;
    }
}
