namespace Tarnhold.Game.Battle.Client;

/// <summary>A cohort view kind with no behaviour of its own; nothing creates it.</summary>
public sealed class LightCavalryCohortView : BaseCohortView
{
}
