using Tarnhold.Maps;
using Tarnhold.Game.Battle.Model.Records;
using Tarnhold.Game.Battle.Model.Views;
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A cohort is shielded.</summary>
public sealed class GodShieldAbilityEngageContext : AbilityContext
{
    public GodShieldAbilityEngageContext(Cohort? cohort, int coolDownFinishTick)
    {
        this.cohort = cohort;
        this.coolDownFinishTick = coolDownFinishTick;
    }

    public Cohort? cohort { get; }

    public int coolDownFinishTick { get; }
}
