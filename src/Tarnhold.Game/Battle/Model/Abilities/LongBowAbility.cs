using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>LongBow: sets a tower's range factor and shows the ability on it.</summary>
public sealed class LongBowAbility : BaseAbility, IAbilityEngage, IAbilityDisengage, IAbilityFire
{
    public LongBowAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.LongBow, id)
    {
    }

    public void Engage(AbilityContext? context)
    {
        if (context is not LongBowAbilityEngageContext engage)
            return;
        var tower = engage.tower ?? throw NoTower("engaged");
        tower.ShootingRangeBonus = engage.distanceBonus;
        tower.EnableAbility(EAbilityType.LongBow);
    }

    public void Disengage(AbilityContext? context)
    {
        if (context is not LongBowAbilityDisengageContext disengage)
            return;
        var tower = disengage.tower ?? throw NoTower("disengaged");
        tower.ShootingRangeBonus = 1f;
        tower.DisableAbility(EAbilityType.LongBow);
    }

    /// <summary>Each pair in order; a pair whose tower the battle does not know is skipped.</summary>
    public void Fire(AbilityContext? context)
    {
        if (context is not LongBowAbilityFireContext fire)
            return;
        foreach (var (tower, bonus) in fire.towersDistanceBonus)
        {
            if (tower == null)
                continue;
            tower.ShootingRangeBonus = bonus;
            tower.EnableAbility(EAbilityType.LongBow);
        }
    }

    private InvalidDataException NoTower(string what) => new("LongBow " + Id + " " + what + " without a known tower");
}

/// <summary>A tower shoots farther by a factor.</summary>
public sealed class LongBowAbilityEngageContext : AbilityContext
{
    public LongBowAbilityEngageContext(Tower? tower, float distanceBonus)
    {
        this.tower = tower;
        this.distanceBonus = distanceBonus;
    }

    public Tower? tower { get; }

    public float distanceBonus { get; }
}

/// <summary>A tower's range bonus ends.</summary>
public sealed class LongBowAbilityDisengageContext : AbilityContext
{
    public LongBowAbilityDisengageContext(Tower? tower, float distanceBonus)
    {
        this.tower = tower;
        this.distanceBonus = distanceBonus;
    }

    public Tower? tower { get; }

    public float distanceBonus { get; }
}

/// <summary>New range factors for several towers at once.</summary>
public sealed class LongBowAbilityFireContext : AbilityContext
{
    public LongBowAbilityFireContext((Tower? tower, float bonus)[] towersDistanceBonus)
    {
        this.towersDistanceBonus = towersDistanceBonus;
    }

    public (Tower? tower, float bonus)[] towersDistanceBonus { get; }
}

/// <summary>LongBow's contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class LongBowContexts
{
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        LongBowEngageMessage m => m.FormContext(battle),
        LongBowDisengageMessage m => m.FormContext(battle),
        LongBowFireMessage m => m.FormContext(battle),
        _ => null,
    };

    public static AbilityContext FormContext(this LongBowEngageMessage m, Battle battle) =>
        new LongBowAbilityEngageContext(AbilityLookups.Tower(battle, m.TowerId), m.DistanceBonus);

    public static AbilityContext FormContext(this LongBowDisengageMessage m, Battle battle) =>
        new LongBowAbilityDisengageContext(AbilityLookups.Tower(battle, m.TowerId), m.DistanceBonus);

    /// <summary>Every pair keeps its place; one whose id names nothing here has no object.</summary>
    public static AbilityContext FormContext(this LongBowFireMessage m, Battle battle)
    {
        var pairs = new (Tower? tower, float bonus)[m.TowersDistanceBonus.Length];
        for (int k = 0; k < pairs.Length; k++)
            pairs[k] = (AbilityLookups.Tower(battle, m.TowersDistanceBonus[k].towerId), m.TowersDistanceBonus[k].bonus);
        return new LongBowAbilityFireContext(pairs);
    }
}
