namespace Tarnhold.Game.Battle.Model;

/// <summary>The knight class in use: infantry.</summary>
public sealed class InfantryKnight : BaseKnight<InfantryStats>
{
}
