using System.Numerics;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// Makes the view-models of fights, bombs, mines and the storm the first time the view
/// synchronisation sees their model object.
/// </summary>
public interface IBattleObjectViewModels
{
    IFightViewModel CreateFieldFight(Fight fight);

    IFightViewModel CreateTowerFight(TowerFight fight);

    IFightViewModel CreateAmbushFight(AmbushFight fight);

    IBombViewModel CreateBomb(AbilityBomb bomb, int tickCount);

    IBombViewModel CreateMine(AbilityMine mine, int tickCount);

    ISandStormViewModel CreateSandStorm(Vector2 coord);
}
