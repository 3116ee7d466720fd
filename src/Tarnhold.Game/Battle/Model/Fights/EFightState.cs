/*
 * End must stay the highest value: FightStates uses it as bound.
 */
namespace Tarnhold.Game.Battle.Model;

public enum EFightState : byte
{
    Start = 0,
    Process = 1,
    Interrupted = 2,
    Complete = 3,
    End = 4,
}
