namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// How the model gets the views of its objects: the battle client builds real ones, tests use
/// <see cref="NullBattleViewFactory"/> or a recording factory, so a battle runs headless.
/// </summary>
public interface IBattleViewFactory
{
    /// <summary>The view of a tower, obelisk or ambush.</summary>
    IBaseTowerView CreateTowerView(BaseTower tower);

    ICohortView CreateCohortView(Cohort cohort);
}
