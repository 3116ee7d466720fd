namespace Tarnhold.Game.Battle.Protocol;

/// <summary>Commands the client can put in a command packet; one byte on the wire.</summary>
public enum EClientCommandType : byte
{
    Hello = 1,
    Pong = 2,
    GetSetup = 3,
    BattleReg = 4,
    SpawnCohort = 5,
    WannaFight = 6,
    GetMetadata = 7,
    CohortPath = 8,
    IAmLeave = 9,
    Ping = 10,
    ChooseAbility = 11,
    SendChatMessage = 12,
    Disconnect = 13,
}
