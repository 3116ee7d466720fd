using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// Turns a drag that starts on one of the player's towers into a cohort path: draws the line
/// while the pointer moves and, when it is lifted over a tower, sends the simplified path through
/// the driver. Works only while the driver holds a battle with a map.
/// </summary>
public sealed class CohortPathMaker : Component
{
    private readonly List<Vector2> _fingerPositions = new();
    private readonly List<Vector2> _path = new();
    private BattleDriver? _battleDriver;
    private Func<GameObject>? _battleContainer;
    private GameObject? currentLine;
    private PathLineView? lineRenderer;
    private bool _playerIsLive;

    /// <summary>The own tower where the drag began.</summary>
    public BaseTower? startTower { get; private set; }

    /// <summary>The tower under the pointer at the last release that sent a cohort.</summary>
    public BaseTower? stopTower { get; private set; }

    /// <summary>A path is being drawn; the camera scrolls at the edges instead of panning.</summary>
    public bool drawPatch { get; private set; }

    /// <summary>The player may draw; clearing it also drops a line in progress.</summary>
    public bool playerIsLive
    {
        get => _playerIsLive;
        set
        {
            _playerIsLive = value;
            if (!value)
                drawPatch = false;
        }
    }

    /// <summary>Whether a screen point is over the user interface; nothing is, without one.</summary>
    public Func<Vector2, bool>? IsOverUserInterface { get; set; }

    /// <summary>The line's points as drawn so far (empty without a line).</summary>
    public IReadOnlyList<Vector2> FingerPositions => _fingerPositions;

    public void Bind(BattleDriver driver, Func<GameObject> battleContainer)
    {
        _battleDriver = driver;
        _battleContainer = battleContainer;
    }

    protected override void Update()
    {
        var map = _battleDriver?.Battle?.Map;
        if (map == null)
            return;
        var input = Context.Input;
        if (input.WentDown)
            OnPress(map, input.Position);
        else if (input.IsDown && HasLine)
            OnHold(Context.Camera.ScreenToWorld(input.Position));
        if (input.WentUp)
            OnRelease(map, Context.Camera.ScreenToWorld(input.Position));
    }

    private bool HasLine => currentLine != null && currentLine.IsAlive && lineRenderer != null;

    private void OnPress(Model.Map map, Vector2 screen)
    {
        // A gesture that begins on the display (the slider, a card, a button) is the display's:
        // it neither closes hints nor starts a line, even over an own tower.
        if (IsUILayer(screen))
            return;
        _battleDriver!.HideAdvices();
        _battleDriver.HideYourTowerLabel();
        var world = Context.Camera.ScreenToWorld(screen);
        var tower = map.GetTowerAt(new CellCoords(world), CohortPathRules.TowerPickRadius);
        if (tower == null || !playerIsLive || tower.Owner == null || tower.Owner.Type != EPlayerType.Self)
            return;
        startTower = tower;
        drawPatch = true;
        CreateLine(tower.CellCoords.toVector2());
    }

    private void OnHold(Vector2 world)
    {
        if (_fingerPositions.Count > 0 && CohortPathRules.MovedEnough(_fingerPositions[^1], world))
            UpdateLine(world);
    }

    private void OnRelease(Model.Map map, Vector2 world)
    {
        // Whatever happens to the line, the camera goes back to panning.
        drawPatch = false;
        if (!HasLine || _fingerPositions.Count < 2)
            return;
        var candidate = map.GetTowerAt(new CellCoords(world), CohortPathRules.TowerPickRadius);
        var start = startTower;
        // A line begun before the player's defeat sends nothing.
        if (candidate != null && start != null && playerIsLive)
        {
            var a = start.CellCoords.toVector2();
            var b = candidate.CellCoords.toVector2();
            if (CohortPathRules.BuildPath(a, b, ReferenceEquals(start, candidate), _fingerPositions, _path))
            {
                stopTower = candidate;
                _battleDriver!.RunCohort(_path.ToArray(), CohortPathRules.SharePercent);
            }
        }
        ClearLine();
    }

    /// <summary>Replaces the line by a new one whose two points stand at <paramref name="position"/>.</summary>
    public void CreateLine(Vector2 position)
    {
        ClearLine();
        var container = _battleContainer?.Invoke();
        if (container == null)
            return;
        currentLine = container.CreateChild("CohortPathLine");
        lineRenderer = currentLine.AddComponent(new PathLineView(_fingerPositions));
        _fingerPositions.Add(position);
        _fingerPositions.Add(position);
    }

    /// <summary>Extends the line to the finger: stretches a straight segment or starts a new one.</summary>
    public void UpdateLine(Vector2 newFingerPosition) => CohortPathRules.ExtendLine(_fingerPositions, newFingerPosition);

    /// <summary>Removes the line, if any.</summary>
    public void ClearLine()
    {
        if (currentLine != null && currentLine.IsAlive)
            currentLine.Destroy();
        currentLine = null;
        lineRenderer = null;
        _fingerPositions.Clear();
    }

    private bool IsUILayer(Vector2 screen) => IsOverUserInterface != null && IsOverUserInterface(screen);
}
