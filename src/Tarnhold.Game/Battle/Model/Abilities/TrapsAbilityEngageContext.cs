/*
 * Hands the laid cells to TrapsAbility.Engage, keeping the given array itself; Engage makes the
 * copy.
 */
using Tarnhold.Maps;
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Traps were laid on these cells.</summary>
public sealed class TrapsAbilityEngageContext : AbilityContext
{
    public TrapsAbilityEngageContext(CellCoords[] TrapsCoords)
    {
        this.TrapsCoords = TrapsCoords;
    }

    public CellCoords[] TrapsCoords { get; }
}
