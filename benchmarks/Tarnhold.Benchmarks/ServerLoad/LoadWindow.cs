namespace Tarnhold.Benchmarks.ServerLoad;

/// <summary>The measured window in stopwatch ticks; pongs outside it are not counted.</summary>
internal sealed class LoadWindow
{
    private long _start = long.MaxValue;
    private long _end = long.MaxValue;

    public long Start => Volatile.Read(ref _start);
    public long End => Volatile.Read(ref _end);

    public void Open(long start, long end)
    {
        Volatile.Write(ref _end, end);
        Volatile.Write(ref _start, start);
    }
}
