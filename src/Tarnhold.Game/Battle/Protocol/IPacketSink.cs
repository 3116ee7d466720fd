namespace Tarnhold.Game.Battle.Protocol;

/// <summary>Where unpacked and reassembled server messages go: the incoming queue of a connection.</summary>
internal interface IPacketSink
{
    bool Enqueue(Packet packet);
}
