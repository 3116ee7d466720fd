using System.Numerics;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// The map of one battle: the level's cell grid (shared, read only), the towers, obelisks and
/// ambushes from the server's map record, and the storm. Its lists never change once built.
/// </summary>
public sealed partial class Map : BaseModel
{
    private readonly string _name;
    private readonly int _mapCellsCount;
    private readonly MapCell[] _mapCells;
    private readonly List<Tower> _towers = new();
    private readonly List<ObeliskTower> _obelisks = new();
    private readonly List<AmbushTower> _ambushes = new();
    private readonly Dictionary<CellCoords, BaseTower> _baseTowerCellCoords = new();
    private readonly SandStorm? _sandStorm;

    public Map(string id, EMapLevelName levelName, string name, SandStorm? sandStorm, MapCell[] cells, int width, int height)
        : base(id)
    {
        if (width < 1 || height < 1 || cells.Length < (long)width * height)
            throw new InvalidDataException("Map " + id + ": " + cells.Length + " cells cannot make a " + width + " x " + height + " map");
        this.levelName = levelName;
        _name = name;
        _sandStorm = sandStorm;
        _mapCells = cells;
        Width = width;
        Height = height;
        _mapCellsCount = width * height;
    }

    public EMapLevelName levelName { get; }

    public string Name => _name;

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<Tower> Towers => _towers;

    public IReadOnlyList<ObeliskTower> Obelisks => _obelisks;

    public IReadOnlyList<AmbushTower> Ambushes => _ambushes;

    public SandStorm? SandStorm => _sandStorm;

    public ESandStormState SandStormState => _sandStorm?.State ?? ESandStormState.Before;

    public float SandStormTimer => _sandStorm?.Timer ?? 0f;

    /// <summary>The cell at index i + j × width, the index clamped into the grid.</summary>
    public MapCell GetCellAt(CellCoords coords)
    {
        long index = coords.i + (long)coords.j * Width;
        return _mapCells[(int)Math.Clamp(index, 0, _mapCellsCount - 1)];
    }

    /// <summary>The tower, obelisk or ambush registered at exactly that cell, or none.</summary>
    public BaseTower? GetTowerObjectAtCellCoords(CellCoords coords) =>
        _baseTowerCellCoords.TryGetValue(coords, out var tower) ? tower : null;

    /// <summary>The first tower, then ambush, then obelisk on the cell or closer to it than <paramref name="radius"/>.</summary>
    public BaseTower? GetTowerAt(CellCoords coords, float radius)
    {
        foreach (var t in _towers)
            if (IsWithin(t, coords, radius))
                return t;
        foreach (var t in _ambushes)
            if (IsWithin(t, coords, radius))
                return t;
        foreach (var t in _obelisks)
            if (IsWithin(t, coords, radius))
                return t;
        return null;
    }

    /// <summary>The smallest distance from the cell to any tower, ambush or obelisk; 0 without any.</summary>
    public float GetNearestBaseTower(CellCoords coords)
    {
        float best = float.MaxValue;
        foreach (var t in _towers)
            best = MathF.Min(best, Distance(t.CellCoords, coords));
        foreach (var t in _ambushes)
            best = MathF.Min(best, Distance(t.CellCoords, coords));
        foreach (var t in _obelisks)
            best = MathF.Min(best, Distance(t.CellCoords, coords));
        return best == float.MaxValue ? 0f : best;
    }

    /// <summary>The first item with that id among the towers, then the obelisks, then the ambushes.</summary>
    public BaseTower? FindTowerObject(string? id)
    {
        if (id == null)
            return null;
        foreach (var t in _towers)
            if (t.Id == id)
                return t;
        foreach (var t in _obelisks)
            if (t.Id == id)
                return t;
        foreach (var t in _ambushes)
            if (t.Id == id)
                return t;
        return null;
    }

    /// <summary>Enters an item at its cell (the first one keeps a cell) and in the list of its kind.</summary>
    public void AddTower(BaseTower? tower, bool spawnPoint)
    {
        if (tower == null)
            return;
        _baseTowerCellCoords.TryAdd(tower.CellCoords, tower);
        switch (tower)
        {
            case Tower t: _towers.Add(t); break;
            case AmbushTower a: _ambushes.Add(a); break;
            case ObeliskTower o: _obelisks.Add(o); break;
        }
    }

    private static bool IsWithin(BaseTower t, CellCoords coords, float radius) =>
        t.CellCoords == coords || Distance(t.CellCoords, coords) < radius;

    private static float Distance(CellCoords a, CellCoords b) => Vector2.Distance(a.toVector2(), b.toVector2());
}
