/*
 * Carries the mine whose parentCohort SapperAbility.Engage marks; a null mine makes Engage throw.
 */
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A sapper laid a mine.</summary>
public sealed class SapperAbilityEngageContext : AbilityContext
{
    public SapperAbilityEngageContext(AbilityMine? mine)
    {
        this.mine = mine;
    }

    public AbilityMine? mine { get; }
}
