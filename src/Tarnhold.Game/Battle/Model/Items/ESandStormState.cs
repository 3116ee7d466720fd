/*
 * Numbers the storm's phases by their record byte; SandStorm accepts none above Collapsed.
 */
namespace Tarnhold.Game.Battle.Model;

public enum ESandStormState : byte
{
    Before = 0,
    Moving = 1,
    Await = 2,
    Collapsed = 3,
}
