using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Traps: the cells that hold traps and the cohorts a trap just stunned.</summary>
public sealed class TrapsAbility : BaseAbility, IAbilityEngage, IAbilityDisengage
{
    public TrapsAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Traps, id)
    {
    }

    public List<CellCoords> TrapsCoords { get; private set; } = new();

    public HashSet<Cohort> Cohorts { get; } = new();

    public void Engage(AbilityContext? context)
    {
        if (context is TrapsAbilityEngageContext engage)
            TrapsCoords = new List<CellCoords>(engage.TrapsCoords);
    }

    public void Disengage(AbilityContext? context)
    {
        if (context is not TrapsAbilityDisengageContext disengage)
            return;
        TrapsCoords = new List<CellCoords>(disengage.RestTrapCoords);
        Mark(Cohorts, disengage.StunnedCohort, MarkDurationMs);
    }
}
