/*
 * Drives a ResendSchedule by hand with times in milliseconds, so no test waits or opens a socket.
 * Send builds a frame and enters it both in its peer's Unconfirmed table and in the schedule; Run
 * or a loop of its own then calls TakeDue at rising times and notes what comes out. The tests
 * change Unconfirmed to end a frame's life, and read the resend times, the tick sizes and DueMs.
 */
using System.Net;
using Tarnhold.LocalServer.Battle;

namespace Tarnhold.LocalServer.Tests.Battle;

/// <summary>The resend schedule on a made-up clock: the waits grow, a tick sends at most its cap, confirmed frames stop.</summary>
public sealed class ResendScheduleTests
{
    /// <summary>
    /// Shared by the tests so that each peer gets a port, and so an endpoint, of its own.
    /// </summary>
    private static int _port = 1;

    private static BattlePeer NewPeer() => new(new IPEndPoint(IPAddress.Loopback, Interlocked.Increment(ref _port)), 0);

    private static OutgoingFrame Send(ResendSchedule schedule, BattlePeer peer, ushort index, long now)
    {
        var frame = new OutgoingFrame(peer, index, [0, 0, 0, 0, 1, 9, (byte)index, (byte)(index >> 8)], now);
        // The frame has to stand under its index in Unconfirmed as well as in the schedule: the
        // tests end a resend by removing or replacing this entry alone.
        peer.Unconfirmed[index] = frame;
        schedule.Add(frame);
        return frame;
    }

    // Ticks every 100 ms from `from` to `to`, returning when each frame went again.
    private static List<long> Run(ResendSchedule schedule, long from, long to, int cap = 1000, Action<long>? atTick = null)
    {
        var times = new List<long>();
        var resent = new List<OutgoingFrame>();
        for (long now = from; now <= to; now += 100)
        {
            // Runs before TakeDue, so a change made at 1000 already counts for the tick at 1000.
            atTick?.Invoke(now);
            resent.Clear();
            schedule.TakeDue(now, cap, resent);
            foreach (var _ in resent)
                times.Add(now);
        }
        return times;
    }

    [Fact]
    public void An_unconfirmed_frame_goes_again_after_doubling_waits_up_to_3_2_s_and_is_given_up_at_25_s()
    {
        var schedule = new ResendSchedule();
        var peer = NewPeer();
        Send(schedule, peer, 1, 0);

        var times = Run(schedule, 0, 40_000);

        // The waits are 300, 600, 1200 and 2400 ms, then 3200 each time. After 23700 the next
        // would fall at 26900, beyond the 25 s limit, so the tenth resend is the last.
        Assert.Equal([300L, 900, 2100, 4500, 7700, 10900, 14100, 17300, 20500, 23700], times);
        Assert.Empty(peer.Unconfirmed);
        Assert.Equal(0, schedule.Count);
    }

    public static TheoryData<string> Endings => new() { "confirmed", "replaced under its index", "peer forgotten" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_frame_no_longer_awaited_is_not_sent_again(string ending)
    {
        var schedule = new ResendSchedule();
        var peer = NewPeer();
        Send(schedule, peer, 7, 0);
        OutgoingFrame? replacement = null;

        var times = Run(schedule, 0, 30_000, atTick: now =>
        {
            // At 1000 the old frame is waiting for 2100. A replacement starts over from 1000, so
            // it goes at 1300, 1900, 3100 and so on.
            if (now != 1000)
                return;
            if (ending == "confirmed")
                peer.Unconfirmed.Remove(7);
            else if (ending == "replaced under its index")
                replacement = Send(schedule, peer, 7, now);
            else
                peer.Unconfirmed.Clear();
        });

        // Before the ending: at 300 and 900. After it, only a replacement goes, on its own waits.
        if (replacement == null)
            Assert.Equal([300L, 900], times);
        else
            Assert.Equal([300L, 900, 1300, 1900, 3100, 5500, 8700, 11900, 15100, 18300, 21500, 24700], times);
    }

    [Fact]
    public void A_tick_sends_at_most_its_cap_the_longest_due_first_and_the_rest_on_the_next_ticks()
    {
        var schedule = new ResendSchedule();
        var early = new List<OutgoingFrame>();
        var late = new List<OutgoingFrame>();
        for (int p = 0; p < 50; p++)
        {
            var peer = NewPeer();
            for (ushort i = 1; i <= 30; i++)
                early.Add(Send(schedule, peer, i, 0));
            for (ushort i = 31; i <= 50; i++)
                late.Add(Send(schedule, peer, i, 50));
        }
        var resent = new List<OutgoingFrame>();
        var ticks = new List<List<OutgoingFrame>>();
        // Frames sent at 0 fall due at 300 and those sent at 50 at 350, so the first tick at 400
        // finds both groups due.
        for (long now = 400; now <= 700; now += 100)
        {
            resent.Clear();
            schedule.TakeDue(now, 1000, resent);
            ticks.Add([.. resent]);
        }

        // 2,500 frames due together: 1,000, 1,000 and 500 in three ticks, those sent at 0 first.
        Assert.Equal([1000, 1000, 500, 0], ticks.Select(t => t.Count));
        // There are 1,500 early frames: they fill the first tick and half of the second.
        Assert.Equal(early.ToHashSet(), ticks[0].Concat(ticks[1].Take(500)).ToHashSet());
        Assert.Equal(late.ToHashSet(), ticks[1].Skip(500).Concat(ticks[2]).ToHashSet());
        // Each went once, and waits its next doubled wait from when it actually went.
        Assert.All(ticks[2], f => Assert.Equal(600 + 600, f.DueMs));
    }
}
