namespace Tarnhold.Game.Battle.Client;

/// <summary>The cohort view of infantry knights, the one the cohorts get.</summary>
public sealed class InfantryCohortView : BaseCohortView
{
}
