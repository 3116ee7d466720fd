/*
 * Keeps the view-models in step with the model's bears, matched by UniqueID. Update adds the
 * missing ones, destroys those whose bear has left the model and refreshes the rest; Clear
 * destroys whatever remains. MarkBaitHomes is static and reads only the battle model, so it does
 * not depend on Update having run.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Client;

/// <summary>The bait bears' view-models, one per bear in the battle's shared list, and the Bait mark on the bears' homes.</summary>
internal sealed class BearMarks
{
    private readonly BattleDriver _driver;
    private readonly List<IBearViewModel> _bearVms = new();

    public BearMarks(BattleDriver driver) => _driver = driver;

    public int Count => _bearVms.Count;

    public IBearViewModel? GetById(int id)
    {
        for (int k = 0; k < _bearVms.Count; k++)
        {
            if (_bearVms[k].UniqueID == id)
                return _bearVms[k];
        }
        return null;
    }

    public void Update(Model.Battle battle)
    {
        var bears = battle.BaitBears.Bears;
        for (int k = 0; k < bears.Count; k++)
        {
            if (GetById(bears[k].UniqueID) == null)
                _bearVms.Add(_driver.ViewModels.CreateBear(bears[k], bears[k].player));
        }
        // The index moves on only when an entry stays. If the second of three is removed, the
        // third slides to index 1 and is checked next instead of being skipped.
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
    public static void MarkBaitHomes(Model.Battle battle)
    {
        var bears = battle.BaitBears.Bears;
        for (int k = 0; k < bears.Count; k++)
        {
            var bear = bears[k];
            // A bear with no tower, or with one of another kind, is passed over: its Bait mark is
            // neither set nor cleared.
            if (bear.tower is not (AmbushTower or ObeliskTower))
                continue;
            var owner = bear.tower.Owner;
            if (owner != null && owner.Type == EPlayerType.Self && owner == bear.player)
                bear.tower.EnableAbility(EAbilityType.Bait);
            else
                bear.tower.DisableAbility(EAbilityType.Bait);
        }
    }

    public void Clear()
    {
        for (int k = 0; k < _bearVms.Count; k++)
            _bearVms[k].Destroy();
        _bearVms.Clear();
    }
}
