namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// How many new accounts one address may make: a small burst, then one more each refill period.
/// One address signing in anonymous accounts in a loop is slowed down; everybody else is not.
/// </summary>
internal sealed class NewAccountLimiter(MetaServerOptions options)
{
    /// <summary>Addresses tracked at most; beyond that, those whose allowance is whole again are forgotten.</summary>
    private const int MaxAddresses = 4096;

    private readonly Dictionary<string, (double Tokens, DateTimeOffset At)> _buckets = new(StringComparer.Ordinal);

    /// <summary>True (and the allowance used) when the address may make one more account now.</summary>
    public bool TryTake(string address, DateTimeOffset now)
    {
        int burst = Math.Max(1, options.NewAccountsPerAddress);
        double tokens = burst;
        if (_buckets.TryGetValue(address, out var bucket))
            tokens = Refilled(bucket, now, burst);
        else if (_buckets.Count >= MaxAddresses)
            Forget(now, burst);
        if (tokens < 1)
        {
            _buckets[address] = (tokens, now);
            return false;
        }
        _buckets[address] = (tokens - 1, now);
        return true;
    }

    private double Refilled((double Tokens, DateTimeOffset At) bucket, DateTimeOffset now, int burst)
    {
        double periods = options.NewAccountRefillMs <= 0 ? burst : Math.Max(0, (now - bucket.At).TotalMilliseconds) / options.NewAccountRefillMs;
        return Math.Min(burst, bucket.Tokens + periods);
    }

    private void Forget(DateTimeOffset now, int burst)
    {
        var whole = new List<string>();
        foreach (var (address, bucket) in _buckets)
        {
            if (Refilled(bucket, now, burst) >= burst)
                whole.Add(address);
        }
        foreach (string address in whole)
            _buckets.Remove(address);
        if (_buckets.Count >= MaxAddresses)
            _buckets.Clear();
    }
}
