using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Sapper: the cohort that laid a mine, marked for a few seconds.</summary>
public sealed class SapperAbility : BaseAbility, IAbilityEngage
{
    public SapperAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Sapper, id)
    {
    }

    public HashSet<Cohort> Cohorts { get; } = new();

    /// <summary>An engage that names no mine the battle knows fails: the server told of a mine we never got.</summary>
    public void Engage(AbilityContext? context)
    {
        if (context is not SapperAbilityEngageContext engage)
            return;
        var mine = engage.mine ?? throw new InvalidDataException("Sapper " + Id + " engaged without a known mine");
        Mark(Cohorts, mine.parentCohort, MarkDurationMs);
    }
}

/// <summary>A sapper laid a mine.</summary>
public sealed class SapperAbilityEngageContext : AbilityContext
{
    public SapperAbilityEngageContext(AbilityMine? mine)
    {
        this.mine = mine;
    }

    public AbilityMine? mine { get; }
}

/// <summary>Sapper's contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class SapperContexts
{
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        SapperEngageMessage m => m.FormContext(battle),
        _ => null,
    };

    public static AbilityContext FormContext(this SapperEngageMessage m, Battle battle) =>
        new SapperAbilityEngageContext(AbilityLookups.Mine(battle, m.MineId));
}
