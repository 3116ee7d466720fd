/*
 * Carries the cohort to put into the shielded set, ignored when null, and a cooldown tick that
 * GodShieldAbility.Engage does not read.
 */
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
