/*
 * Names a reward item's kind in one byte; an unset value is None.
 */
namespace Tarnhold.Game.Meta;

/// <summary>Kinds of reward items.</summary>
public enum ERewardItemType : byte
{
    None = 0,
    Money = 1,
    Ability = 2,
    Talents = 3,
    Chest = 4,
    TournamentTicket = 5,
    ArmyShard = 6,
}
