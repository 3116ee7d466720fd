using System.Numerics;
using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Client.Effects;
using Tarnhold.Game.Battle.Client.Fights;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// Makes the real view-models of fights, bombs, mines, bears, spirits and the storm, with their
/// views under the battle container, and the effect drawer of the current battle (made anew once
/// the teardown has emptied the container).
/// </summary>
public sealed class BattleObjectViewModels : IBattleObjectViewModels
{
    private readonly ResourcesManager _resources;
    private readonly Func<int> _currentTick;
    private readonly GameCore? _gameCore;
    private AbilitiesEffectController? _effects;

    /// <param name="resources">Where the views' prefabs and art are loaded from.</param>
    /// <param name="currentTick">The current battle's tick count, read by bombs on every update.</param>
    /// <param name="gameCore">The game the fight views read from, or null where there is none.</param>
    public BattleObjectViewModels(ResourcesManager resources, Func<int> currentTick, GameCore? gameCore = null)
    {
        _resources = resources;
        _currentTick = currentTick;
        _gameCore = gameCore;
    }

    public IFightViewModel CreateFieldFight(Fight fight) => new FieldFightVM(fight, _resources, _gameCore);

    public IFightViewModel CreateTowerFight(TowerFight fight) => new TowerFightVM(fight, _resources, _gameCore);

    public IFightViewModel CreateAmbushFight(AmbushFight fight) => new AmbushFightVM(fight, _resources, _gameCore);

    public IBombViewModel CreateBomb(AbilityBomb bomb, int tickCount) => new AbilityBombVM(bomb, tickCount, _resources, _currentTick);

    public IBombViewModel CreateMine(AbilityMine mine, int tickCount) => new AbilityMineVM(mine, _resources);

    public ISandStormViewModel CreateSandStorm(Vector2 coord) => new SandStormVM(coord, _resources);

    public IBearViewModel CreateBear(BaitBear bear, BattlePlayer? player) => new BearVM(bear, player, _resources);

    public ISpiritViewModel CreateSpirit(Spirit spirit) => new AbilitySpiritsVM(spirit, _resources);

    public IAbilitiesEffectController Effects
    {
        get
        {
            if (_effects == null || !_effects.IsAlive)
                _effects = new AbilitiesEffectController(_resources);
            return _effects;
        }
    }

    /// <summary>The current battle's drawer, or none before the first effect.</summary>
    public AbilitiesEffectController? CurrentEffects => _effects;
}
