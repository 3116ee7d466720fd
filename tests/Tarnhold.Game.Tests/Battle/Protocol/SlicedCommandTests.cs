/*
 * Checks how SocketClient cuts a command whose encoding is longer than 512 bytes into several
 * datagrams, and that a shorter one leaves whole. SpawnCohort builds a path together with the
 * bytes it should encode to, Send passes the same path to the client, and the tests compare what
 * the scripted peer received. The network tests start both loops, send, run one frame and wait for
 * the peer's count before they look at any bytes. The last test calls the slicer directly.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Protocol;
using static Tarnhold.Game.Tests.Battle.Protocol.ScriptedBattlePeer;

namespace Tarnhold.Game.Tests.Battle.Protocol;

public class SlicedCommandTests
{
    private static byte[] TagVector2(float x, float y) => Concat([7], BitConverter.GetBytes(x), BitConverter.GetBytes(y));

    private static byte[] TagFloat(float v) => Concat([3], BitConverter.GetBytes(v));

    /// <summary>
    /// The encoding opens with a byte and a string that Send does not pass, so the client has to
    /// add them itself. Each point takes 9 bytes, one tag and two 4-byte floats.
    /// </summary>
    private static (Vector2[] Points, byte[] Encoding) SpawnCohort(int points)
    {
        var path = new Vector2[points];
        var parts = new List<byte[]> { TagByte(5), TagString(""), TagString("t1"), TagString("t2"), TagInt(points) };
        for (int i = 0; i < points; i++)
        {
            path[i] = new Vector2(i * 0.5f, 3 - i * 0.25f);
            parts.Add(TagVector2(path[i].X, path[i].Y));
        }
        parts.Add(TagFloat(0.75f));
        return (path, Concat(parts.ToArray()));
    }

    private static void Send(SocketClient client, Vector2[] path)
    {
        // The four extra places hold two strings, the count and the closing float; the points lie
        // between them from place 3 on, in the order of the encoding.
        var args = new PacketValue[path.Length + 4];
        args[0] = "t1";
        args[1] = "t2";
        args[2] = path.Length;
        for (int i = 0; i < path.Length; i++)
            args[3 + i] = path[i];
        args[^1] = 0.75f;
        client.SendCommand(EClientCommandType.SpawnCohort, args);
    }

    [Fact]
    public async Task ThreePartCommandAfterIndex10_UsesIndexes12To14()
    {
        using var link = new BattleLink();
        link.Peer.AutoConfirm = false;
        link.Client.StartListenLoop();
        link.Client.StartSendLoop();
        for (int i = 0; i < 10; i++)
            link.Client.SendCommand(EClientCommandType.IAmLeave);
        var (path, encoding) = SpawnCohort(120); // 31 + 9·120 = 1,111 bytes: 512 + 512 + 87
        Assert.Equal(1111, encoding.Length);
        Send(link.Client, path);
        link.Host.RunFrames(1);
        await BattleLink.Eventually(() => link.Peer.ReceivedCount == 13, "all datagrams");

        var parts = link.Peer.OfType(4);
        Assert.Equal([12, 13, 14], parts.ConvertAll(IndexOf));
        // Each part carries 32 bytes around its slice, 28 before it and 4 after it.
        Assert.Equal([544, 544, 32 + 87], parts.ConvertAll(p => p.Length));
        var joined = new List<byte>();
        for (int i = 0; i < 3; i++)
        {
            var p = parts[i];
            Assert.Equal(Convert.FromHexString("0801"), p[4..6]);                     // slice id 1
            int stamp = BitConverter.ToInt32(p, 7);
            Assert.Equal(BitConverter.ToInt32(parts[0], 7), stamp);                  // one stamp for all parts
            Assert.Equal(Concat(TagInt(i + 1), TagInt(3), TagByte(1)), p[11..23]);  // number, count, Single
            int length = BitConverter.ToInt32(p, 24);
            Assert.Equal(i < 2 ? 512 : 87, length);
            joined.AddRange(p[28..(28 + length)]);
        }
        Assert.Equal(encoding, joined.ToArray());
        // Index 11 is passed over: nothing is stored under it, and the parts start at 12.
        Assert.Null(link.Client.StoredPacket(11));
        Assert.NotNull(link.Client.StoredPacket(14));
    }

    [Theory]
    [InlineData(53, 1)]   // 31 + 477 = 508 bytes: one packet
    [InlineData(54, 2)]   // 517 bytes: two parts
    [InlineData(200, 4)]  // 1,831 bytes
    public async Task OnlyCommandsLongerThan512Bytes_AreSliced(int points, int datagrams)
    {
        using var link = new BattleLink();
        link.Peer.AutoConfirm = false;
        link.Client.StartListenLoop();
        link.Client.StartSendLoop();
        Send(link.Client, SpawnCohort(points).Points);
        link.Host.RunFrames(1);
        await BattleLink.Eventually(() => link.Peer.ReceivedCount == datagrams, "datagrams");
        // Eventually returns as soon as the count is reached, so this pause gives a surplus
        // datagram time to show up.
        await Task.Delay(20);
        Assert.Equal(datagrams, link.Peer.ReceivedCount);
        Assert.Equal(datagrams == 1 ? 1 : 4, link.Peer.Received[0][0]);
    }

    [Fact]
    public void SliceIds_WrapFrom255To0()
    {
        using var link = new BattleLink();
        var ids = new List<byte>();
        // Each call takes a new id, read from byte 5 of its first part. Ids start at 1, so call
        // 255 gives 255, call 256 gives 0 and call 257 gives 1 again.
        for (int i = 0; i < 257; i++)
            ids.Add(link.Client.SlicePacketData(new byte[600], EPacketCountType.Single, 512)[0].Data[5]);
        Assert.Equal((byte)1, ids[0]);
        Assert.Equal((byte)255, ids[254]);
        Assert.Equal((byte)0, ids[255]);
        Assert.Equal((byte)1, ids[256]);
    }
}
