namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>An ability that widens its owner's ambushes (LongKnives): the factor the ambush radius is drawn with.</summary>
public interface IAmbushRadiusAbility
{
    float RadiusMultiplayer { get; }
}
