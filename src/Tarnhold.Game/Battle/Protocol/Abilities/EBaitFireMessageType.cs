namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>What a bait fire event reports about its bear.</summary>
public enum EBaitFireMessageType : byte
{
    none = 0,
    changeState = 1,
    healthChange = 2,
}
