namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>The bait of an ambush or obelisk ends.</summary>
public sealed class BaitAbilityDisengageContext : AbilityContext
{
    public BaitAbilityDisengageContext(BaseTower? tower)
    {
        this.tower = tower;
    }

    public BaseTower? tower { get; }
}
