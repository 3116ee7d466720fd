using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Views;

/// <summary>The strip of ability icons drawn above a tower, obelisk, ambush or cohort; its owner feeds it.</summary>
public interface IAbilityIndicatorView
{
    /// <summary>Lays the strip out for an item (isTower true) or for a cohort.</summary>
    void InitView(bool isTower);

    void AddAbility(EAbilityType type);

    void RemoveAbility(EAbilityType type);
}
