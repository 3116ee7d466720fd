/*
 * Tracks the cells that hold traps and the cohorts they stunned. TrapsContexts.Form turns an event
 * message into a context, resolving the cohort id against the battle, and Engage or Disengage then
 * applies it. Either event brings a full list of cells that replaces TrapsCoords.
 */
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
        // The cells are replaced, not added to: an engage with 3 cells followed by one with 2
        // leaves those 2. A null context or one of another type changes nothing.
        if (context is TrapsAbilityEngageContext engage)
            TrapsCoords = new List<CellCoords>(engage.TrapsCoords);
    }

    public void Disengage(AbilityContext? context)
    {
        if (context is not TrapsAbilityDisengageContext disengage)
            return;
        // The event lists the cells that remain, so the sprung trap need not be searched for. Code
        // still holding the earlier list does not see this change.
        TrapsCoords = new List<CellCoords>(disengage.RestTrapCoords);
        Mark(Cohorts, disengage.StunnedCohort, MarkDurationMs);
    }
}

/// <summary>Traps were laid on these cells.</summary>
public sealed class TrapsAbilityEngageContext : AbilityContext
{
    public TrapsAbilityEngageContext(CellCoords[] TrapsCoords)
    {
        this.TrapsCoords = TrapsCoords;
    }

    public CellCoords[] TrapsCoords { get; }
}

/// <summary>A trap caught a cohort; these cells still hold traps.</summary>
public sealed class TrapsAbilityDisengageContext : AbilityContext
{
    public TrapsAbilityDisengageContext(CellCoords[] RestTrapCoords, Cohort? StunnedCohort)
    {
        this.RestTrapCoords = RestTrapCoords;
        this.StunnedCohort = StunnedCohort;
    }

    public CellCoords[] RestTrapCoords { get; }

    public Cohort? StunnedCohort { get; }
}

/// <summary>Traps' contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class TrapsContexts
{
    /// <summary>
    /// A message of another type gives null, which Engage and Disengage ignore.
    /// </summary>
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        TrapsEngageMessage m => m.FormContext(battle),
        TrapsDisengageMessage m => m.FormContext(battle),
        _ => null,
    };

    public static AbilityContext FormContext(this TrapsEngageMessage m, Battle battle) =>
        new TrapsAbilityEngageContext(m.TrapsCoords);

    public static AbilityContext FormContext(this TrapsDisengageMessage m, Battle battle) =>
        new TrapsAbilityDisengageContext(m.RestTrapCoords, AbilityLookups.Cohort(battle, m.StunnedCohortId));
}
