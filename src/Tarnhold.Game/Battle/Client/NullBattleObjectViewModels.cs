/*
 * Implements the view factory for fights, bombs, mines and sand storms with objects whose methods
 * have empty bodies. Each create call returns a new object and keeps no record of it. Fight and
 * storm views hold no state; bomb and mine views hold their model, because an ID and a finished
 * flag are still read through them.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Client;

/// <summary>View-models that show nothing, for a driver run without views (tests); a bomb's or mine's is done once its model has fired.</summary>
public sealed class NullBattleObjectViewModels : IBattleObjectViewModels
{
    public IFightViewModel CreateFieldFight(Fight fight) => new NoFight();

    public IFightViewModel CreateTowerFight(TowerFight fight) => new NoFight();

    public IFightViewModel CreateAmbushFight(AmbushFight fight) => new NoFight();

    public IBombViewModel CreateBomb(AbilityBomb bomb, int tickCount) => new NoBomb(bomb);

    /// <summary>
    /// The mine is passed as an AbilityBomb, so one view class serves both; the tick count is
    /// ignored.
    /// </summary>
    public IBombViewModel CreateMine(AbilityMine mine, int tickCount) => new NoBomb(mine);

    public ISandStormViewModel CreateSandStorm(Vector2 coord) => new NoStorm();

    private sealed class NoFight : IFightViewModel
    {
        public void Engage()
        {
        }

        public void Update()
        {
        }

        public void Disengage()
        {
        }

        public void EnableAbilityAttacker(EAbilityType abilityType)
        {
        }

        public void EnableAbilityDefender(EAbilityType abilityType)
        {
        }
    }

    private sealed class NoBomb : IBombViewModel
    {
        private readonly AbilityBomb _bomb;

        public NoBomb(AbilityBomb bomb) => _bomb = bomb;

        public string Id => _bomb.Id;

        /// <summary>
        /// Read from the model on each call, so it follows the model's state with no Update;
        /// Destroy does not change it.
        /// </summary>
        public bool IsDestroyed => _bomb.Fired;

        public void Update()
        {
        }

        public void Destroy()
        {
        }
    }

    private sealed class NoStorm : ISandStormViewModel
    {
        public void ShowSafeZone()
        {
        }

        public void HideSafeZone()
        {
        }

        public void Update(float radius, Vector3 center, float endRadius, Vector3 endCenter)
        {
        }

        public void Destroy()
        {
        }
    }
}
