using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Spirits: the spirits circling the side's towers and the cohorts they have touched.</summary>
public class SpiritsAbility : BaseAbility, IAbilityEngage, IAbilityDisengage, IAbilityFire
{
    public SpiritsAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Spirits, id)
    {
    }

    public List<Spirit> towerSpirits { get; } = new();

    public HashSet<Cohort> SpiritedCohorts { get; } = new();

    /// <summary>A new spirit on the tower's circle; several may circle one tower.</summary>
    public void Engage(AbilityContext? context)
    {
        if (context is SpiritsAbilityEngageContext { tower: { } tower } engage)
            towerSpirits.Add(new Spirit(tower, engage.radius, engage.speed, engage.startAngle));
    }

    /// <summary>Every spirit of the tower goes.</summary>
    public void Disengage(AbilityContext? context)
    {
        if (context is not SpiritsAbilityDisengageContext { tower: { } tower })
            return;
        for (int k = towerSpirits.Count - 1; k >= 0; k--)
        {
            if (ReferenceEquals(towerSpirits[k].tower, tower))
                towerSpirits.RemoveAt(k);
        }
    }

    public void Fire(AbilityContext? context)
    {
        if (context is not SpiritsAbilityFireContext { spiritedCohort: { } cohort } fire)
            return;
        if (fire.isSpirited)
            SpiritedCohorts.Add(cohort);
        else
            SpiritedCohorts.Remove(cohort);
    }

    /// <summary>Moves every spirit one tick.</summary>
    public virtual void Tick()
    {
        for (int k = 0; k < towerSpirits.Count; k++)
            towerSpirits[k].Move();
    }
}

/// <summary>A spirit starts circling a tower.</summary>
public sealed class SpiritsAbilityEngageContext : AbilityContext
{
    public SpiritsAbilityEngageContext(Tower? tower, float radius, float startAngle, float speed)
    {
        this.tower = tower;
        this.radius = radius;
        this.startAngle = startAngle;
        this.speed = speed;
    }

    public Tower? tower { get; }

    public float radius { get; }

    public float startAngle { get; }

    public float speed { get; }
}

/// <summary>The spirits of a tower are gone.</summary>
public sealed class SpiritsAbilityDisengageContext : AbilityContext
{
    public SpiritsAbilityDisengageContext(Tower? tower)
    {
        this.tower = tower;
    }

    public Tower? tower { get; }
}

/// <summary>A spirit touched a cohort, or its touch wore off.</summary>
public sealed class SpiritsAbilityFireContext : AbilityContext
{
    public SpiritsAbilityFireContext(Cohort? spiritedCohort, bool isSpirited)
    {
        this.spiritedCohort = spiritedCohort;
        this.isSpirited = isSpirited;
    }

    public Cohort? spiritedCohort { get; }

    public bool isSpirited { get; }
}

/// <summary>Spirits' contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class SpiritsContexts
{
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        SpiritsEngageMessage m => m.FormContext(battle),
        SpiritsDisengageMessage m => m.FormContext(battle),
        SpiritsFireMessage m => m.FormContext(battle),
        _ => null,
    };

    public static AbilityContext FormContext(this SpiritsEngageMessage m, Battle battle) =>
        new SpiritsAbilityEngageContext(AbilityLookups.Tower(battle, m.TowerId), m.Radius, m.StartAngle, m.Speed);

    public static AbilityContext FormContext(this SpiritsDisengageMessage m, Battle battle) =>
        new SpiritsAbilityDisengageContext(AbilityLookups.Tower(battle, m.TowerId));

    public static AbilityContext FormContext(this SpiritsFireMessage m, Battle battle) =>
        new SpiritsAbilityFireContext(AbilityLookups.Cohort(battle, m.SpiritedCohortId), m.IsSpirited);
}
