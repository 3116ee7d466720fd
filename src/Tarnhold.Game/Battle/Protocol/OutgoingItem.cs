namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// One entry of the send queue: a packet object (stored reliable packets are queued again by
/// reference on every resend), or a confirmation or ping that is encoded only when it is sent, so
/// queueing them allocates nothing.
/// </summary>
internal readonly struct OutgoingItem
{
    private OutgoingItem(EPacketType kind, Packet? packet, int first, int second)
    {
        Kind = kind;
        Packet = packet;
        First = first;
        Second = second;
    }

    /// <summary>Confirm or Ping for encoded-at-send items; anything else means <see cref="Packet"/>.</summary>
    public EPacketType Kind { get; }

    public Packet? Packet { get; }

    public int First { get; }

    public int Second { get; }

    public static OutgoingItem Of(Packet packet) => new(EPacketType.Reliable, packet, 0, 0);

    public static OutgoingItem Confirm(ushort index) => new(EPacketType.Confirm, null, index, 0);

    public static OutgoingItem Ping(int pingMs, int loosedPingTries) => new(EPacketType.Ping, null, pingMs, loosedPingTries);
}
