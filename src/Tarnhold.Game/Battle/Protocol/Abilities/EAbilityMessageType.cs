namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The first byte of an ability message.</summary>
public enum EAbilityMessageType : byte
{
    Created = 0,
    EventOccured = 1,
    StateChange = 2,
    Removed = 3,
}
