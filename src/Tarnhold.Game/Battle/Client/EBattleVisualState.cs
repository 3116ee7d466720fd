namespace Tarnhold.Game.Battle.Client;

/// <summary>The driver's presentation state of one battle.</summary>
public enum EBattleVisualState
{
    Start = 0,
    ViewInit = 1,
    Process = 2,
    End = 3,
}
