namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>What a bait bear is doing, as the server's state byte.</summary>
public enum EBaitBearState : byte
{
    none = 0,
    inTower = 1,
    pounceOnCohort = 2,
    pounceOnBear = 3,
    walkingBack = 4,
    patrol = 5,
    inCohortFight = 6,
    inBearFight = 7,
    defeat = 8,
    disposed = 9,
}
