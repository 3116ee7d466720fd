using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Maps;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Tests.Battle.Model;

/// <summary>
/// A battle on a small level of one ground type, with recording views: the neutral side p0, the
/// local player p1 (speed 2, road 1.2, field 0.85), a bot p2, and whatever towers a test asks for.
/// Records and messages are the test's own bytes (<see cref="Records"/>, <see cref="Wire"/>).
/// </summary>
internal sealed class Arena : IDisposable
{
    public const int Width = 40, Height = 30;

    public Arena(ECellGroundType ground = ECellGroundType.road, byte[]? storm = null, params byte[][] towers)
    {
        var cells = new MapCell[Width * Height];
        for (int k = 0; k < cells.Length; k++)
            cells[k] = new MapCell(ground, new CellCoords(k % Width, k / Width));
        var grid = new RawMapData(Width, Height, cells);
        var services = BattleServices.From(Host.Context, Views, 7) with { LoadLevel = _ => grid };
        Battle = new BattleModel("client-uuid", Connection, null, null, services);
        Battle.HandleServerMessage(Records.SetupMessage(
        [
            (EModelType.Player, "p0", Records.Player(EPlayerType.Neutral)),
            (EModelType.Player, "p1", Records.Player(EPlayerType.RealPlayer, "self-uid")),
            (EModelType.Player, "p2", Records.Player(EPlayerType.Bot, colourIndex: 50)),
            (EModelType.Map, "map-1", Records.Map(0, Width, Height, storm, towers)),
        ]).ToPacket());
        Battle.TickCount = 0;
    }

    public HeadlessHost Host { get; } = new();

    public ScriptedConnection Connection { get; } = new();

    public RecordingViews Views { get; } = new();

    public BattleModel Battle { get; }

    public Map Map => Battle.Map ?? throw new InvalidOperationException("no map");

    public BattlePlayer Player(string id) => Battle.FindPlayer(id) ?? throw new InvalidOperationException("no player " + id);

    public Cohort Cohort(string id) => Battle.FindCohort(id) ?? throw new InvalidOperationException("no cohort " + id);

    public T Item<T>(string id)
        where T : BaseTower => (T)(Map.FindTowerObject(id) ?? throw new InvalidOperationException("no item " + id));

    /// <summary>A new model object from its record, as a ModelChanged message.</summary>
    public void Add(EModelType type, string id, byte[] record) =>
        Battle.HandleServerMessage(Records.Update(id, type).TBlock(record).ToPacket());

    /// <summary>A cohort sent along a path: state Created, then Running.</summary>
    public Cohort Runner(string id, string owner, float units, params Vector2[] path)
    {
        Add(EModelType.Cohort, id, Records.Cohort(ECohortState.Created, owner, "null", units, path));
        Set(EModelType.Cohort, id, "state", w => w.TByte((byte)ECohortState.Running));
        return Cohort(id);
    }

    /// <summary>One key/value update of an object; the value is written by <paramref name="value"/>.</summary>
    public void Set(EModelType type, string id, string key, Func<Wire, Wire> value) =>
        Battle.HandleServerMessage(value(Records.Update(id, type).TStr(key)).ToPacket());

    public void Ticks(int n)
    {
        for (int k = 0; k < n; k++)
            Battle.Tick();
    }

    public void Dispose() => Battle.Dispose();
}
