namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>One offered ability: only its type matters to the client.</summary>
public abstract record BaseAbilityData(EAbilityType Type);
