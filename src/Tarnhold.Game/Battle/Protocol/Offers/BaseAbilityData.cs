using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>One offered ability: only its type matters to the client.</summary>
public abstract record BaseAbilityData(EAbilityType Type);
