namespace Tarnhold.Benchmarks.ServerLoad;

/// <summary>What the bench's clients counted, across all of them.</summary>
internal sealed class LoadCounters
{
    public long Registered;
    public long Received;
    public long Sent;
    public long Resent;
}
