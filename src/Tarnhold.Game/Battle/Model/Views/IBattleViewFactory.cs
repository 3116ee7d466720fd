using System.Numerics;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Model.Views;

/// <summary>
/// How the model gets the views of its objects: the battle client builds real ones, tests use
/// <see cref="NullBattleViewFactory"/> or a recording factory, so a battle runs headless.
/// </summary>
public interface IBattleViewFactory
{
    ITowerView CreateTowerView(Tower tower);

    IObeliskView CreateObeliskView(ObeliskTower obelisk);

    IAmbushView CreateAmbushView(AmbushTower ambush);

    /// <summary>The view of a cohort; one view kind serves every knight kind.</summary>
    ICohortView CreateCohortView(Cohort cohort);

    /// <summary>Leaves a monument at a map position in a 0..1 colour; it fades and removes itself.</summary>
    void CreateMonument(Vector2 position, Color color);
}
