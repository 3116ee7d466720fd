/*
 * Process is the highest byte FightStates accepts; 2 already fails.
 */
namespace Tarnhold.Game.Battle.Model;

public enum EFightVisualState : byte
{
    Idle = 0,
    Process = 1,
}
