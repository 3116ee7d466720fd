using Tarnhold.Game.Battle.Protocol;
using static Tarnhold.Game.Tests.Battle.Protocol.ScriptedBattlePeer;

namespace Tarnhold.Game.Tests.Battle.Protocol;

// While the frame loop stands still the receive thread goes on receiving, and the incoming queue
// fills. A reliable message that finds no room must not be confirmed: the server resends only
// what it has not seen confirmed, so a confirmed message that was not queued would be lost.
public class StalledFrameLoopTests
{
    private static readonly byte[] Important = Concat(TagByte(10), TagString("important"));

    // Each kind of server reliable message, as the datagrams that carry it; the last one completes it.
    public static TheoryData<string> Kinds => new() { "reliable", "buffer", "parts" };

    private static List<byte[]> Datagrams(string kind) => kind switch
    {
        "reliable" => [Confirmed(1, 500, Important)],
        "buffer" => [Confirmed(3, 500, Buffer(2, Important, Concat(TagByte(11), TagString("second"))))],
        _ => [Part(500, 3, 77, 1, 2, 1, Important[..6]), Part(501, 3, 77, 2, 2, 1, Important[6..])],
    };

    // Moves what was delivered since the last call into texts, leaving out the flood.
    private static void Take(BattleLink link, List<string> texts)
    {
        while (link.Delivered.TryDequeue(out var p))
            if (p.ReadValue(out byte command) && p.ReadString(out var text) && command >= 10)
                texts.Add(command + ":" + text);
    }

    private static int ServerIndex(byte[] datagram) => datagram[6] | (datagram[7] << 8);

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_reliable_message_that_finds_the_queue_full_is_confirmed_only_once_it_is_queued(string kind)
    {
        using var link = new BattleLink();
        link.Peer.AutoPong = false;
        await link.Handshake();
        link.Host.RunFrames(1);
        await BattleLink.Eventually(() => link.Client.PendingOutgoing == 0, "the handshake's confirmation sent");

        // The frame loop stalls; a flood fills the incoming queue to the last place.
        for (int i = 0; i < IncomingQueue.DefaultCapacity + 10; i++)
            link.Client.HandleDatagram(Datagram(0, TagByte(1), TagString("flood")));
        Assert.Equal(IncomingQueue.DefaultCapacity, link.Client.PendingIncoming);

        // The server's reliable message arrives on the receive thread; a pong behind it tells when it was read.
        var datagrams = Datagrams(kind);
        foreach (var d in datagrams)
            link.Peer.Send(d);
        link.Peer.Send(Datagram(10, TagInt(1)));
        await BattleLink.Eventually(() => link.Pongs == 1, "the message read");
        Assert.Equal(IncomingQueue.DefaultCapacity, link.Client.PendingIncoming);

        // The frame loop runs again, sends what waits and delivers the flood. A server sends again
        // every one of its packets it has not seen confirmed, as often as it takes.
        var confirmed = new HashSet<int>();
        var texts = new List<string>();
        int frames = 0;
        bool delivered = await link.Host.RunUntilAsync(() =>
        {
            foreach (var c in link.Peer.OfType(11))
                confirmed.Add(IndexOf(c));
            Take(link, texts);
            if (texts.Count > 0 && confirmed.Contains(500 + datagrams.Count - 1))
                return true;
            if (++frames % 30 == 0)
            {
                foreach (var d in datagrams)
                    if (!confirmed.Contains(ServerIndex(d)))
                        link.Peer.Send(d);
            }
            return false;
        }, TimeSpan.FromSeconds(60));

        Assert.True(delivered, "delivered: " + string.Join(",", texts) + "; confirmed: " + string.Join(",", confirmed));
        link.Host.RunFrames(2);
        Take(link, texts);
        var expected = kind == "buffer" ? new[] { "10:important", "11:second" } : new[] { "10:important" };
        Assert.Equal(expected, texts);
        // The counts are written once a second.
        Assert.True(link.Host.RunUntil(() => link.Host.Log.Contains("reliable messages unconfirmed"), TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void The_unreliable_path_keeps_its_bound()
    {
        var queue = new IncomingQueue(capacity: 3);
        Assert.True(queue.TryReserve(2));
        Assert.False(queue.TryReserve(2));
        Assert.True(queue.Enqueue(new Packet([1])));
        Assert.False(queue.Enqueue(new Packet([2])));
        Assert.Equal(3, queue.Count);
        Assert.Equal(1, queue.Dropped);
        Assert.Equal(1, queue.TakeDeferred());
    }
}
