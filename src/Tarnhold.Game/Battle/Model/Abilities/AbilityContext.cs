namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>The arguments of one ability event, built by its codec with the ids resolved to model objects.</summary>
public abstract class AbilityContext
{
}
