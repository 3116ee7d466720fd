namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>The rarity of an ability card.</summary>
public enum EAbilityClass : byte
{
    Gray = 0,
    Green = 1,
    Blue = 2,
    Purple = 3,
    Gold = 4,
}
