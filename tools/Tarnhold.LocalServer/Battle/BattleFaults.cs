namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// Faults on the datagrams the server sends, switched on by tests: loss, duplicates and
/// reordering as percentages, and silence (nothing is sent at all). Read under the server's lock.
/// </summary>
public sealed class BattleFaults
{
    private int _loss, _duplicates, _reorder;

    public int LossPercent { get => _loss; set => _loss = Percent(value); }
    public int DuplicatePercent { get => _duplicates; set => _duplicates = Percent(value); }
    public int ReorderPercent { get => _reorder; set => _reorder = Percent(value); }

    /// <summary>While true the server sends nothing: the client sees a server gone quiet.</summary>
    public bool Silence { get; set; }

    /// <summary>Datagrams dropped by loss or silence so far.</summary>
    public int Dropped { get; internal set; }

    private static int Percent(int value) => value is >= 0 and <= 100 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A percentage is 0 to 100.");
}
