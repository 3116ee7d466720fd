namespace Tarnhold.Game.Battle.Protocol.Chat;

/// <summary>Whom a chat message is for; a received one is always peer to peer.</summary>
public enum EMessageType : byte
{
    PeerToPeer = 0,
    Broadcast = 1,
}
