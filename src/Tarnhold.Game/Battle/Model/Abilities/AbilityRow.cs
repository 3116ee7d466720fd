using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Forms the context of one event message of an ability, its ids resolved in the battle; none where nothing is to be done.</summary>
public delegate AbilityContext? AbilityContextForm(BaseAbilityMessage message, Battle battle);

/// <summary>One ability type as the battle model knows it: the class it makes and how its messages become contexts.</summary>
public sealed record AbilityRow(EAbilityType Type, Func<BattlePlayer, Battle, string, BaseAbility> Make, AbilityContextForm FormContext)
{
    /// <summary>The form of an ability that gets no events.</summary>
    public static AbilityContext? NoEvents(BaseAbilityMessage message, Battle battle) => null;
}
