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
