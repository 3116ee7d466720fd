using System.Numerics;
using Tarnhold.Game.Battle.Model.Records;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Battle.Model;

// The server's key/value updates and the changes they set off.
public partial class Cohort
{
    /// <summary>
    /// Applies one key/value update; unknown keys are ignored. A value of another kind than the key
    /// takes fails the update with an <see cref="InvalidDataException"/>, the cohort unchanged.
    /// </summary>
    public virtual void UpdateData(Packet packet, Battle battle)
    {
        if (!packet.ReadString(out var key) || key == null)
            return;
        switch (key)
        {
            case "state":
                byte s = PacketValues.Require<byte>(packet, key);
                if (s > (byte)ECohortState.Disposed)
                    throw new InvalidDataException("Cohort " + Id + ": unknown state " + s);
                SetState((ECohortState)s);
                break;
            case "unitsCount":
                _unitsCount = PacketValues.Require<float>(packet, key);
                OnUnitsCountChanged((int)_unitsCount);
                break;
            case "realCoords":
                RealCoords = PacketValues.Require<Vector2>(packet, key);
                break;
            case "tower":
                packet.ReadString(out var towerId);
                EnterTower(towerId);
                break;
            case "stunned":
                _stunned = PacketValues.Require<bool>(packet, key);
                break;
            case "abilitySpeedBonus":
                AbilitySpeedBonus = PacketValues.Require<float>(packet, key);
                break;
            case "tower_add":
                packet.ReadString(out var addId);
                FindShootingTower(addId)?.AddToShootTargets(this);
                break;
            case "tower_remove":
                packet.ReadString(out var removeId);
                FindShootingTower(removeId)?.RemoveFromShootTargets(this);
                break;
            case "godShieldEnabled":
            case "fireStepsEnabled":
                PacketValues.Require<bool>(packet, key);
                break;
            case "cellFireTicks":
                PacketValues.Require<int>(packet, key);
                break;
        }
    }

    /// <summary>
    /// The server's state change. Disposed is final and ends the cohort; the view shows only while
    /// Running; a garrison tells its tower, which marks itself in fight.
    /// </summary>
    protected void SetState(ECohortState s)
    {
        if (_state == ECohortState.Disposed || s == _state)
            return;
        if (s == ECohortState.Disposed)
        {
            Destroy();
            return;
        }
        _view.SetVisible(s == ECohortState.Running);
        if (Tower != null && Tower.Cohort == this)
            Tower.OnCohortStateChanged(s);
        _state = s;
    }

    private void OnUnitsCountChanged(int n)
    {
        if (n == 0 && _state != ECohortState.InTower)
            Destroy();
        if (n != _lastUnitsCount && Tower != null && Tower.Cohort == this)
            Tower.OnCohortUnitsChanged(n);
        if (_destroyed)
            return;
        int c = UnitsCount;
        if (c != _lastUnitsCount && _state == ECohortState.Running)
            _view.ShowChangeUnits(c - _lastUnitsCount);
        _view.Count = c;
        _lastUnitsCount = c;
    }

    /// <summary>
    /// "tower": the cohort enters the tower, ambush or obelisk of that id (searched in that order)
    /// and stands InTower; "null" only clears its tower, and an id that names nothing changes nothing else.
    /// </summary>
    private void EnterTower(string? id)
    {
        if (id == "null")
            Tower = null;
        var map = _battle.Map;
        var found = map == null || id == null ? null : FindEnterable(map, id);
        if (found == null)
            return;
        found.SetCohort(this);
        Tower = found;
        SetState(ECohortState.InTower);
    }

    private static BaseTower? FindEnterable(Map map, string id)
    {
        var towers = map.Towers;
        for (int k = 0; k < towers.Count; k++)
            if (towers[k].Id == id)
                return towers[k];
        var ambushes = map.Ambushes;
        for (int k = 0; k < ambushes.Count; k++)
            if (ambushes[k].Id == id)
                return ambushes[k];
        var obelisks = map.Obelisks;
        for (int k = 0; k < obelisks.Count; k++)
            if (obelisks[k].Id == id)
                return obelisks[k];
        return null;
    }

    /// <summary>Only towers shoot: obelisks and ambushes of that id are not found.</summary>
    private Tower? FindShootingTower(string? id)
    {
        var map = _battle.Map;
        if (map == null || id == null)
            return null;
        var towers = map.Towers;
        for (int k = 0; k < towers.Count; k++)
            if (towers[k].Id == id)
                return towers[k];
        return null;
    }
}
