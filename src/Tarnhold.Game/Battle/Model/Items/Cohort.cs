using System.Numerics;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// A group of units of one player: a tower's garrison, or a group running along a drawn path.
/// The server decides everything about it; the client keeps a copy built from the cohort record,
/// changed by the server's updates, moved along its path each tick and glided between ticks.
/// </summary>
public partial class Cohort : BaseModel
{
    private readonly Battle _battle;
    private readonly ICohortView _view;
    private int _lastUnitsCount = -1;
    private readonly bool _isSelf;
    private ECohortState _state = ECohortState.Created;
    private bool _stunned;
    private readonly Queue<Vector2> _currentCohortPath = new();
    private float _unitsCount;
    private bool _monumentDropped;
    private bool _destroyed;
    private CancellationTokenSource? _routines;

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
        _isSelf = owner.Type == EPlayerType.Self;
        _view = battle.Services.Views.CreateCohortView(this);
        _view.SetPosition(new Vector3(RealCoords, 0f));
        _view.AbilityIndicatorView.InitView(false);
        _lastUnitsCount = UnitsCount;
        _view.Color = owner.PlayerColor;
        _view.Count = UnitsCount;
        _view.IsSelf = _isSelf;
        currentCoords = RealCoords;
        owner.ActiveStateChanged += OwnerStateChanged;
    }

    public BattlePlayer Owner { get; }

    public BaseTower? Tower { get; private set; }

    public ECohortState State => _state;

    /// <summary>The logical position at the latest tick, in map coordinates.</summary>
    public Vector2 RealCoords { get; set; }

    /// <summary>Where the view stood at the last tick; the view glides from here to <see cref="RealCoords"/>.</summary>
    public Vector2 currentCoords { get; set; }

    /// <summary>Speed factor granted by abilities; 1 without any.</summary>
    public float AbilitySpeedBonus { get; set; } = 1f;

    public bool Stunned => _stunned;

    public int UnitsCount => (int)_unitsCount;

    public CellCoords CellCoords => new(RealCoords);

    public int PathPointsLeft => _currentCohortPath.Count;

    /// <summary>The next path point to reach, if any.</summary>
    public Vector2? NextPathPoint => _currentCohortPath.Count > 0 ? _currentCohortPath.Peek() : null;

    public bool IsSelf => _isSelf;

    /// <summary>True once <see cref="Destroy"/> ran: the view is released and nothing touches it again.</summary>
    public bool IsDestroyed => _destroyed;

    public ICohortView View => _view;

    /// <summary>
    /// Builds a cohort from its record. An owner that names no player, or a state byte outside the
    /// states, is an <see cref="InvalidDataException"/>; a tower id that names nothing leaves the
    /// cohort without a tower.
    /// </summary>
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
            _battle.Services.Log.Debug("This is obelisk");
        Tower.SetCohort(this);
    }

    private void OwnerStateChanged()
    {
        if (!_destroyed)
            _view.Color = Owner != null ? Owner.PlayerColor : Config.NEUTRAL_COLOR;
    }
}
