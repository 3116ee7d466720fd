using Tarnhold.Engine.Logging;
using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Client;

// After every tick: bears, spirits, the ability markers and the fire and trap effects.
public sealed partial class BattleDriver
{
    private const int EffectEveryTicks = 7;
    private const int UppercutMarkMs = 3000;

    private readonly List<IBearViewModel> _bearVms = new();
    private readonly List<ISpiritViewModel> _spiritsVMs = new();
    private readonly HashSet<CellCoords> _trapCells = new();
    private readonly List<CellCoords> _trapCellList = new();

    public int BearViewModelCount => _bearVms.Count;

    public int SpiritViewModelCount => _spiritsVMs.Count;

    /// <summary>The first bear view-model of that bear id, or none.</summary>
    public IBearViewModel? GetBearVMById(int id)
    {
        for (int k = 0; k < _bearVms.Count; k++)
        {
            if (_bearVms[k].UniqueID == id)
                return _bearVms[k];
        }
        return null;
    }

    private void UpdateAbilities(Model.Battle battle)
    {
        try
        {
            UpdateBears(battle);
            MarkBaitHomes(battle);
        }
        catch (Exception e)
        {
            ReportAbilityBlock("BattleDriver.UpdateAbilities.Bait", AnalyticsErrorCodes.UpdateAbilitiesBait, e);
        }
        _trapCells.Clear();
        var players = battle.Players;
        for (int k = 0; k < players.Count; k++)
        {
            var p = players[k];
            if (p.Type != EPlayerType.Self && p.Type != EPlayerType.RealPlayer)
                continue;
            for (int b = 0; b < PlayerAbilityBlocks.Length; b++)
            {
                try
                {
                    PlayerAbilityBlocks[b].Run(this, battle, p);
                }
                catch (Exception e)
                {
                    ReportAbilityBlock(PlayerAbilityBlocks[b].Where, PlayerAbilityBlocks[b].Code, e);
                }
            }
        }
        if (battle.TickCount % EffectEveryTicks == 0)
        {
            _trapCellList.Clear();
            foreach (var cell in _trapCells)
                _trapCellList.Add(cell);
            _viewModels.Effects.PutTrapEffect(_trapCellList);
        }
        UnmarkUnownedObelisks(battle);
        DropOrphanSpirits();
    }

    private void ReportAbilityBlock(string where, string code, Exception e)
    {
        Log.Exception(where, e);
        AppAnalytics.ReportError(code);
    }

    private void UpdateBears(Model.Battle battle)
    {
        var bears = battle.BaitBears.Bears;
        for (int k = 0; k < bears.Count; k++)
        {
            if (GetBearVMById(bears[k].UniqueID) == null)
                _bearVms.Add(_viewModels.CreateBear(bears[k], bears[k].player));
        }
        for (int k = 0; k < _bearVms.Count;)
        {
            if (battle.BaitBears.GetBearByUniqueId(_bearVms[k].UniqueID) == null)
            {
                _bearVms[k].Destroy();
                _bearVms.RemoveAt(k);
                continue;
            }
            _bearVms[k].Update();
            k++;
        }
    }

    /// <summary>A bear's ambush or obelisk shows Bait only while the local player owns it and the bear is theirs.</summary>
    private static void MarkBaitHomes(Model.Battle battle)
    {
        var bears = battle.BaitBears.Bears;
        for (int k = 0; k < bears.Count; k++)
        {
            var bear = bears[k];
            if (bear.tower is not (AmbushTower or ObeliskTower))
                continue;
            var owner = bear.tower.Owner;
            if (owner != null && owner.Type == EPlayerType.Self && owner == bear.player)
                bear.tower.EnableAbility(EAbilityType.Bait);
            else
                bear.tower.DisableAbility(EAbilityType.Bait);
        }
    }

    private static void UnmarkUnownedObelisks(Model.Battle battle)
    {
        var obelisks = battle.Map?.Obelisks;
        if (obelisks == null)
            return;
        for (int k = 0; k < obelisks.Count; k++)
        {
            var owner = obelisks[k].Owner;
            if (owner == null || owner.Type == EPlayerType.Neutral || owner.Type == EPlayerType.Bot)
                obelisks[k].DisableAbility(EAbilityType.Obsessed);
        }
    }

    /// <summary>A spirit's view stays while its tower's owner is a live side holding Spirits.</summary>
    private void DropOrphanSpirits()
    {
        for (int k = 0; k < _spiritsVMs.Count;)
        {
            var owner = _spiritsVMs[k].Spirit.tower.Owner;
            if (owner != null && owner.Type != EPlayerType.Neutral && owner.AbilityContainer.Get<SpiritsAbility>() != null)
            {
                k++;
                continue;
            }
            _spiritsVMs[k].Destroy();
            _spiritsVMs.RemoveAt(k);
        }
    }

    private void ClearAbilityViewModels()
    {
        for (int k = 0; k < _bearVms.Count; k++)
            _bearVms[k].Destroy();
        _bearVms.Clear();
        for (int k = 0; k < _spiritsVMs.Count; k++)
            _spiritsVMs[k].Destroy();
        _spiritsVMs.Clear();
    }
}
