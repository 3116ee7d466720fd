using System.Numerics;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;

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

    /// <summary>A bait bear's view-model; a double that leaves it out shows nothing.</summary>
    IBearViewModel CreateBear(BaitBear bear, BattlePlayer? player) => NullAbilityViewModels.Bear(bear);

    /// <summary>A spirit's view-model; a double that leaves it out shows nothing.</summary>
    ISpiritViewModel CreateSpirit(Spirit spirit) => NullAbilityViewModels.Spirit(spirit);

    /// <summary>The battle's effect drawer; a double that leaves it out draws nothing.</summary>
    IAbilitiesEffectController Effects => NullAbilityViewModels.Effects;
}
