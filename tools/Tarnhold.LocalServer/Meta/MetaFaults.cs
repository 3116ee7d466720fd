namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// Faults scripted by tests: each rule applies to the next <c>count</c> requests of one path
/// (or of any path when the path is null), in the order the rules were added. Thread-safe,
/// since Kestrel serves requests on pool threads.
/// </summary>
public sealed class MetaFaults
{
    private readonly object _lock = new();
    private readonly List<Rule> _rules = new();

    /// <summary>Adds a fault for the next <paramref name="count"/> requests of <paramref name="path"/> (null: every path).</summary>
    public void Add(EMetaFault fault, string? path = null, int count = 1, int delayMs = 0)
    {
        if (count < 1)
            throw new ArgumentOutOfRangeException(nameof(count), "A fault applies to one request or more.");
        if (delayMs < 0)
            throw new ArgumentOutOfRangeException(nameof(delayMs), "A delay cannot be negative.");
        lock (_lock)
            _rules.Add(new Rule(fault, path, count, delayMs));
    }

    /// <summary>Drops every rule that has not fired yet.</summary>
    public void Clear()
    {
        lock (_lock)
            _rules.Clear();
    }

    /// <summary>Takes the first rule that matches <paramref name="path"/>, counting it down.</summary>
    internal bool TryTake(string path, out EMetaFault fault, out int delayMs)
    {
        lock (_lock)
        {
            for (int i = 0; i < _rules.Count; i++)
            {
                var rule = _rules[i];
                if (rule.Path != null && rule.Path != path)
                    continue;
                rule.Count--;
                if (rule.Count == 0)
                    _rules.RemoveAt(i);
                fault = rule.Fault;
                delayMs = rule.DelayMs;
                return true;
            }
        }
        fault = default;
        delayMs = 0;
        return false;
    }

    private sealed class Rule(EMetaFault fault, string? path, int count, int delayMs)
    {
        public EMetaFault Fault { get; } = fault;
        public string? Path { get; } = path;
        public int Count { get; set; } = count;
        public int DelayMs { get; } = delayMs;
    }
}
