namespace Tarnhold.Game.Battle.Model;

/// <summary>Starting until the setup arrives, Going during the battle, End once the model disconnects. Pause is never entered.</summary>
public enum EBattleState
{
    Starting = 0,
    Going = 1,
    End = 2,
    Pause = 3,
}
