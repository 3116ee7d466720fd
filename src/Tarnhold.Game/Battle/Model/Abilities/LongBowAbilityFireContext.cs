namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>New range factors for several towers at once.</summary>
public sealed class LongBowAbilityFireContext : AbilityContext
{
    public LongBowAbilityFireContext((Tower? tower, float bonus)[] towersDistanceBonus)
    {
        this.towersDistanceBonus = towersDistanceBonus;
    }

    public (Tower? tower, float bonus)[] towersDistanceBonus { get; }
}
