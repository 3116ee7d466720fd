using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>
/// The bait bears of every player in one battle. They outlive any one player's ability, so the
/// battle owns them (one list per battle, cleared at teardown) and moves them once per tick.
/// </summary>
public class BaitBears
{
    private readonly List<BaitBear> _bears = new();

    public IReadOnlyList<BaitBear> Bears => _bears;

    public int Count => _bears.Count;

    /// <summary>The first bear with that id, or none.</summary>
    public BaitBear? GetBearByUniqueId(int id)
    {
        for (int k = 0; k < _bears.Count; k++)
        {
            if (_bears[k].UniqueID == id)
                return _bears[k];
        }
        return null;
    }

    /// <summary>Adds the bear unless one with its id is already here.</summary>
    public bool Add(BaitBear bear)
    {
        if (GetBearByUniqueId(bear.UniqueID) != null)
            return false;
        _bears.Add(bear);
        return true;
    }

    /// <summary>
    /// Moves every bear one tick. A defeated or gone bear leaves the list, and its ambush or
    /// obelisk loses the Bait mark (an ambush also draws its radius with 1 again).
    /// </summary>
    public virtual void Tick(int tickCount)
    {
        for (int k = 0; k < _bears.Count;)
        {
            var bear = _bears[k];
            if (bear.State == EBaitBearState.defeat || bear.State == EBaitBearState.disposed)
            {
                if (bear.tower is AmbushTower or ObeliskTower)
                    bear.tower.DisableAbility(EAbilityType.Bait);
                _bears.RemoveAt(k);
                continue;
            }
            bear.Tick(tickCount);
            k++;
        }
    }

    /// <summary>Forgets every bear; the battle does this at teardown.</summary>
    public virtual void Clear() => _bears.Clear();
}
