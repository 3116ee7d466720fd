namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The state byte of an ability message; the client reads past it.</summary>
public enum EAbilityState : byte
{
    Active = 0,
    InActive = 1,
}
