namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// When each unconfirmed reliable datagram goes again: 300 ms after it was sent, then after twice
/// the wait before each time, up to 3.2 s, until it is 25 s old and given up (the client forgets
/// indexes after 30 s). At most a given number go again per tick, the longest due first, so a
/// burst of lost confirmations costs a few ticks of resends, not one tick that outlasts them.
/// Frames are ordered by when they are due, so a tick reads only those due, never every peer's.
/// Used under the server's lock; the caller passes the time, so the schedule runs on any clock.
/// </summary>
internal sealed class ResendSchedule
{
    public const int FirstResendMs = 300;
    public const int LongestResendMs = 3200;
    public const int GiveUpMs = 25000;

    // Confirmed frames are not taken out when confirmed but skipped once due: a confirmation then
    // costs one dictionary removal, and every frame leaves the queue within its first wait.
    private readonly PriorityQueue<OutgoingFrame, long> _due = new();

    /// <summary>Frames in the schedule, confirmed ones still waiting to be skipped included.</summary>
    public int Count => _due.Count;

    /// <summary>The wait before the next resend after <paramref name="resends"/> of them.</summary>
    public static int WaitAfter(int resends) => resends >= 4 ? LongestResendMs : Math.Min(LongestResendMs, FirstResendMs << resends);

    /// <summary>Schedules a frame just sent for the first time.</summary>
    public void Add(OutgoingFrame frame)
    {
        frame.DueMs = frame.FirstSentMs + FirstResendMs;
        _due.Enqueue(frame, frame.DueMs);
    }

    /// <summary>
    /// Adds to <paramref name="resend"/> up to <paramref name="most"/> awaited frames due by
    /// <paramref name="now"/>, the longest due first, and schedules each one's next time. Frames
    /// 25 s old are given up: their peer no longer holds them. Due frames beyond the cap stay due.
    /// </summary>
    public void TakeDue(long now, int most, List<OutgoingFrame> resend)
    {
        int taken = 0;
        while (taken < most && _due.TryPeek(out var frame, out long due) && due <= now)
        {
            _due.Dequeue();
            if (!frame.IsAwaited)
                continue;
            if (now - frame.FirstSentMs >= GiveUpMs)
            {
                frame.Peer.Unconfirmed.Remove(frame.Index);
                continue;
            }
            frame.Resends++;
            frame.LastSentMs = now;
            frame.DueMs = Math.Min(now + WaitAfter(frame.Resends), frame.FirstSentMs + GiveUpMs);
            _due.Enqueue(frame, frame.DueMs);
            resend.Add(frame);
            taken++;
        }
    }
}
