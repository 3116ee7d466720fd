using System.Numerics;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Model.Views;

/// <summary>Views that draw nothing: a battle runs headless with them, and benchmarks measure the model alone.</summary>
public sealed class NullBattleViewFactory : IBattleViewFactory
{
    public static readonly NullBattleViewFactory Instance = new();

    public ITowerView CreateTowerView(Tower tower) => new NullTowerView();

    public IObeliskView CreateObeliskView(ObeliskTower obelisk) => new NullTowerView();

    public IAmbushView CreateAmbushView(AmbushTower ambush) => new NullTowerView();

    public ICohortView CreateCohortView(Cohort cohort) => new NullCohortView();

    public void CreateMonument(Vector2 position, Color color)
    {
    }
}
