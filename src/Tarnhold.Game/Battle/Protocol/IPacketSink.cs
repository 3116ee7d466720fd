namespace Tarnhold.Game.Battle.Protocol;

/// <summary>Where unpacked and reassembled server messages go: the incoming queue of a connection.</summary>
internal interface IPacketSink
{
    /// <summary>Takes the packets in order; returns how many it kept.</summary>
    int Enqueue(ReadOnlySpan<Packet> packets);
}
