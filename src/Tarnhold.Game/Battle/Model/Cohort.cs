using System.Numerics;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// A group of units of one player: a tower's garrison, or a group running along a drawn path.
/// The server decides everything about it; the client keeps a copy built from the cohort record
/// and changed by the server's updates.
/// </summary>
public class Cohort : BaseModel
{
    protected readonly Battle _battle;
    protected readonly ICohortView _view;
    protected readonly Queue<Vector2> _currentCohortPath = new();
    protected ECohortState _state = ECohortState.Created;
    protected float _unitsCount;
    protected int _lastUnitsCount = -1;

    public Cohort(string id, BattlePlayer owner, BaseTower? tower, Vector2[] path, float unitsCount, Battle battle)
        : base(id)
    {
        Owner = owner;
        Tower = tower;
        _battle = battle;
        _unitsCount = unitsCount;
        if (tower != null)
        {
            tower.SetCohort(this);
            RealCoords = tower.CellCoords.toVector2();
        }
        else if (path.Length > 0)
        {
            RealCoords = path[0];
            foreach (var p in path)
                _currentCohortPath.Enqueue(p);
        }
        _view = battle.Services.Views.CreateCohortView(this);
        _view.SetPosition(new Vector3(RealCoords, 0));
        _lastUnitsCount = UnitsCount;
        _view.Color = owner.PlayerColor;
        _view.Count = UnitsCount;
        _view.IsSelf = owner.Type == EPlayerType.Self;
        currentCoords = RealCoords;
    }

    public BattlePlayer Owner { get; }

    public BaseTower? Tower { get; protected set; }

    public ECohortState State => _state;

    public Vector2 RealCoords { get; set; }

    public Vector2 currentCoords { get; set; }

    public float AbilitySpeedBonus { get; set; } = 1f;

    public int UnitsCount => (int)_unitsCount;

    public CellCoords CellCoords => new(RealCoords);

    public int PathPointsLeft => _currentCohortPath.Count;

    public ICohortView View => _view;

    /// <summary>Builds a cohort from its record; an owner that names no player is an <see cref="InvalidDataException"/>.</summary>
    public static Cohort FromByteArray(string id, byte[] record, Battle battle)
    {
        var r = new RecordReader(record, "Cohort " + id);
        byte stateByte = r.ReadByte();
        if (stateByte > (byte)ECohortState.Disposed)
            throw r.Fail("unknown cohort state " + stateByte);
        string ownerId = r.ReadString();
        r.ReadString();
        string towerId = r.ReadString();
        r.ReadInt();
        r.ReadInt();
        r.ReadVector2();
        float units = r.ReadFloat();
        BaseTower? tower = null;
        Vector2[] path = [];
        if (towerId != "null")
            tower = battle.Map?.FindTowerObject(towerId);
        else if (stateByte == (byte)ECohortState.Created)
            path = r.ReadVector2Array();
        var owner = battle.FindPlayer(ownerId) ?? throw r.Fail("owner " + ownerId + " names no player");
        var cohort = new Cohort(id, owner, tower, path, (int)units, battle);
        cohort.SetState((ECohortState)stateByte);
        return cohort;
    }

    /// <summary>Makes the cohort its tower's garrison again; the battle calls it right after adding the cohort.</summary>
    public void UpdateTowerInfo()
    {
        if (Tower == null)
            return;
        if (Tower is ObeliskTower)
            _battle.Services.Log.Info("This is obelisk");
        Tower.SetCohort(this);
    }

    /// <summary>Applies one key/value update; unknown keys are ignored.</summary>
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
                OnUnitsChanged();
                break;
            case "realCoords":
                RealCoords = PacketValues.Require<System.Numerics.Vector2>(packet, key);
                break;
        }
    }

    /// <summary>One tick of movement along the path over ground <paramref name="gt"/>.</summary>
    public virtual void RecalcCoords(ECellGroundType gt)
    {
    }

    /// <summary>Ends the cohort: out of the battle's list, its view removed. Harmless twice.</summary>
    public virtual void Destroy()
    {
        _state = ECohortState.Disposed;
        _battle.RemoveCohortsWithId(Id);
        _view.DestroyObject();
    }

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
        _state = s;
        if (Tower != null && Tower.Cohort == this)
            Tower.OnCohortStateChanged(s);
    }

    private void OnUnitsChanged()
    {
        int n = UnitsCount;
        if (n == 0 && _state != ECohortState.InTower)
        {
            Destroy();
            return;
        }
        if (n != _lastUnitsCount && Tower != null && Tower.Cohort == this)
            Tower.OnCohortUnitsChanged(n);
        _view.Count = n;
        _lastUnitsCount = n;
    }
}
