/*
 * Numbers the server's messages in one byte; the numbers differ from the client's commands, where
 * Pong is 2 and Ping 10, so never mix the two.
 */
namespace Tarnhold.Game.Battle.Protocol;

/// <summary>The first value of every server message.</summary>
public enum EServerCommandType : byte
{
    HelloYou = 1,
    Ping = 2,
    CheckAlive = 3,
    OnTick = 4,
    OnGetSetup = 5,
    PlayerLeave = 6,
    OnBattleReg = 7,
    OnStart = 8,
    OnWonnaFight = 9,
    ModelChanged = 10,
    BattleEnd = 11,
    PlayerLose = 12,
    Disconnect = 13,
    Pong = 14,
    AbilityOffer = 15,
    AbilityEvent = 16,
    AbilityInfo = 17,
    DeliverChatMessage = 18,
    PlayerWin = 19,
}
