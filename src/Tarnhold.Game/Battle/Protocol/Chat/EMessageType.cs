using Tarnhold.Maps;
using Tarnhold.Game.Battle.Model.Records;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Game.Battle.Model.Abilities;
namespace Tarnhold.Game.Battle.Protocol.Chat;

/// <summary>Whom a chat message is for; a received one is always peer to peer.</summary>
public enum EMessageType : byte
{
    PeerToPeer = 0,
    Broadcast = 1,
}
