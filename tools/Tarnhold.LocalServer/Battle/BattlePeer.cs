using System.Net;

namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// One client end point: its reliable packets awaiting confirmation, the client indexes already
/// acted on (so a resend is confirmed but not applied twice), its sliced commands being put
/// together, and the battle and player it registered as. Used under the server's lock only.
/// </summary>
internal sealed class BattlePeer(IPEndPoint endPoint, long nowMs)
{
    private const int SeenWindow = 4096;

    private readonly HashSet<ushort> _seen = new();
    private readonly Queue<ushort> _seenOrder = new();
    private ushort _index;
    private byte _sliceId;

    public IPEndPoint EndPoint { get; } = endPoint;
    /// <summary>The end point as the socket takes it, kept so a send does not write it out each time.</summary>
    public SocketAddress Address { get; } = endPoint.Serialize();
    public long LastHeardMs { get; set; } = nowMs;
    public string SessionUid { get; set; } = "";
    public SimBattle? Battle { get; set; }
    public SimPlayer? Player { get; set; }
    public bool Disconnected { get; set; }

    /// <summary>Reliable datagrams awaiting the client's confirmation, by index.</summary>
    public Dictionary<ushort, OutgoingFrame> Unconfirmed { get; } = new();

    /// <summary>Messages waiting for the end of the tick, sent together.</summary>
    public List<byte[]> Outbox { get; } = new();

    public PartCollector Parts { get; } = new();

    /// <summary>The next reliable index: 1, 2, …, 65534, 0, 1, … as the client counts its own.</summary>
    public ushort NextIndex() => _index = _index == 65534 ? (ushort)0 : (ushort)(_index + 1);

    public byte NextSliceId() => ++_sliceId;

    /// <summary>True the first time a client index is seen within the recent window.</summary>
    public bool FirstTime(ushort index)
    {
        if (!_seen.Add(index))
            return false;
        _seenOrder.Enqueue(index);
        if (_seenOrder.Count > SeenWindow)
            _seen.Remove(_seenOrder.Dequeue());
        return true;
    }
}
