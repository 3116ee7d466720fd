using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>ArrowRain: shows the arrow rain on a tower while the server keeps it going.</summary>
public sealed class ArrowRainAbility : BaseAbility, IAbilityEngage, IAbilityDisengage
{
    public ArrowRainAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.ArrowRain, id)
    {
    }

    public void Engage(AbilityContext? context)
    {
        if (context is ArrowRainAbilityEngageContext engage)
            (engage.tower ?? throw NoTower("engaged")).EnableAbility(EAbilityType.ArrowRain);
    }

    public void Disengage(AbilityContext? context)
    {
        if (context is ArrowRainAbilityDisengageContext disengage)
            (disengage.tower ?? throw NoTower("disengaged")).DisableAbility(EAbilityType.ArrowRain);
    }

    private InvalidDataException NoTower(string what) => new("ArrowRain " + Id + " " + what + " without a known tower");
}
