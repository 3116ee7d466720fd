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
