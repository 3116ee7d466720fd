namespace Tarnhold.Game.Battle.Model;

/// <summary>The stats of an infantry knight: the base record as it is.</summary>
public class InfantryStats : KnightStatsBase
{
}
