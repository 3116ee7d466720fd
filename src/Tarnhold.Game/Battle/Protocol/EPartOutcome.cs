namespace Tarnhold.Game.Battle.Protocol;

/// <summary>What became of one received part packet.</summary>
internal enum EPartOutcome
{
    /// <summary>Malformed, stale, a copy, or over a bound: dropped, as it will be every time.</summary>
    Ignored,

    /// <summary>Kept; its message still misses parts.</summary>
    Collected,

    /// <summary>It completed its message, which is queued.</summary>
    Completed,

    /// <summary>It would complete a message the incoming queue has no room for; not kept.</summary>
    NoRoom,
}
