using System.Collections;
using System.Numerics;
using Tarnhold.Engine.Tweening;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Battle.Client.Effects;

/// <summary>
/// The closing sandstorm: a band of sand at its edge that eases in toward each new radius, sand
/// blowing inward from far out, and the dashed circle of the safe zone where the storm will end.
/// </summary>
public sealed class SandStormView : BaseItemView
{
    public const int LinePositions = 90;
    /// <summary>How long a grain of sand lives: grains born at the start radius reach the edge as they fade.</summary>
    public const float SandLifetime = 10f;

    private WorldParticles particleSystem = null!;
    private WorldParticles edgeSand = null!;
    private WorldPolyline sandStormLine = null!;
    private WorldPolyline sandStormInnerLine = null!;
    private Engine.Scene.Transform sandStormRoot = null!;
    private Engine.Scene.GameObject sandStormSafeZone = null!;
    private WorldPolyline sandStormSafeLine = null!;
    private Engine.Scene.Transform sandStormSafeRoot = null!;
    private Engine.Timing.Routine? _edge;
    private float _targetRadius;
    private Vector3 _targetPosition;
    private long _targetSetInPass = -1;
    private float _radiusOffset;
    public float oldRadius = Config.SandStormStartRadius;
    public Vector3 oldPosition;

    public bool SafeZoneShown => sandStormSafeZone.ActiveSelf;

    public float EmissionSpeed => particleSystem.StartSpeed;

    public Vector3 SafeCenter => sandStormSafeRoot.Position;

    /// <summary>The edge line's first point, for tests: at 4° around the drawn centre.</summary>
    public Vector3 EdgePoint(int index) => sandStormLine.GetPosition(index);

    public Vector3 SafePoint(int index) => sandStormSafeLine.GetPosition(index);

    protected override void Awake()
    {
        base.Awake();
        particleSystem = Part<WorldParticles>("sandStormRoot/sand");
        edgeSand = Part<WorldParticles>("sandStormRoot/edgeSand");
        sandStormRoot = Part("sandStormRoot").Transform;
        sandStormLine = Part<WorldPolyline>("sandStormRoot/sandStormLine");
        sandStormInnerLine = Part<WorldPolyline>("sandStormRoot/sandStormInnerLine");
        sandStormSafeZone = Part("sandStormSafeZone");
        sandStormSafeRoot = Part("sandStormSafeZone/sandStormSafeRoot").Transform;
        sandStormSafeLine = Part<WorldPolyline>("sandStormSafeZone/sandStormSafeRoot/sandStormSafeLine");
        sandStormLine.PositionCount = LinePositions;
        sandStormInnerLine.PositionCount = LinePositions;
        sandStormSafeLine.PositionCount = LinePositions;
        oldRadius = Config.SandStormStartRadius;
    }

    protected override void OnEnable() => sandStormSafeZone.SetActive(false);

    public void SetStartParameters(Vector2 centre)
    {
        var at = new Vector3(centre, 0f);
        sandStormRoot.Position = at;
        sandStormSafeRoot.Position = at;
        _radiusOffset = Config.SandStormStartRadius - 15f;
        particleSystem.ShapeRadius = Config.SandStormStartRadius;
        particleSystem.StartSpeed = 0f;
        DrawEdge(oldRadius);
        DrawRadius(oldRadius, sandStormSafeLine, sandStormSafeRoot);
        oldPosition = at;
    }

    public void SetParameters(float newRadius, Vector3 newPosition, float endRadius, Vector3 endPosition)
    {
        if (newRadius <= 0f)
            return;
        if (sandStormRoot.Position != newPosition)
            sandStormRoot.Position = newPosition;
        if (sandStormSafeRoot.Position != endPosition)
            sandStormSafeRoot.Position = endPosition;
        DrawRadius(endRadius, sandStormSafeLine, sandStormSafeRoot);
        particleSystem.StartSpeed = (newRadius - 15f - _radiusOffset) / 10f;
        _targetRadius = newRadius;
        _targetPosition = newPosition;
        if (oldRadius <= newRadius)
        {
            oldRadius = newRadius;
            StopEdge();
            return;
        }
        // The edge takes a step toward every new radius at once and then one a frame from the next
        // pass of routines on. One routine follows the latest target for as long as the edge closes
        // in, instead of a new routine per tick; it skips the rest of the pass this call came in.
        Step(newRadius, newPosition, Context.Clock.DeltaTime);
        var routines = Context.Routines;
        _targetSetInPass = routines.Pass;
        if (_edge is not { IsRunning: true })
            _edge = StartRoutine(Edge());
    }

    private void StopEdge()
    {
        _edge?.Stop();
        _edge = null;
    }

    private IEnumerator Edge()
    {
        // Started by a call that has already taken this step.
        yield return null;
        while (true)
        {
            if (_targetSetInPass == Context.Routines.Pass)
            {
                yield return null;
                continue;
            }
            if (oldRadius <= _targetRadius)
                break;
            Step(_targetRadius, _targetPosition, Context.Clock.DeltaTime);
            yield return null;
        }
        oldRadius = _targetRadius;
        _edge = null;
    }

    /// <summary>One frame of the edge: radius and centre cover min(dt, 1) of what is left.</summary>
    public void Step(float newRadius, Vector3 newPosition, float dt)
    {
        float f = Math.Min(dt, 1f);
        oldRadius += (newRadius - oldRadius) * f;
        if (sandStormRoot.Position != newPosition)
            oldPosition += (newPosition - oldPosition) * f;
        sandStormRoot.Position = oldPosition;
        DrawEdge(oldRadius);
    }

    private void DrawEdge(float radius)
    {
        // Sand swirls just outside the edge wherever the edge is drawn.
        edgeSand.ShapeRadius = radius + 1.5f;
        DrawRadius(radius, sandStormLine, sandStormRoot);
        DrawRadius(radius - 0.9f, sandStormInnerLine, sandStormRoot);
    }

    /// <summary>Point k of the 90 lies at 4° × (k + 1) from up, clockwise.</summary>
    public static void DrawRadius(float radius, WorldPolyline line, Engine.Scene.Transform root)
    {
        var c = root.Position;
        for (int k = 0; k < LinePositions; k++)
        {
            float a = 4f * (k + 1) * MathF.PI / 180f;
            line.SetPosition(k, new Vector3(c.X + radius * MathF.Sin(a), c.Y + radius * MathF.Cos(a), c.Z));
        }
    }

    public void ShowSafeZone()
    {
        if (sandStormSafeZone.ActiveSelf)
            return;
        sandStormSafeZone.SetActive(true);
        StartDashes();
    }

    // Apart from the check above: the tween's lambdas capture the line, and the captured local
    // would cost an object on every call, shown or not, if it lived in the same method.
    private void StartDashes()
    {
        var line = sandStormSafeLine;
        var tweens = TweenManager.For(Context);
        tweens.Kill(line);
        line.DashOffset = 0f;
        tweens.Float(() => line.DashOffset, v => line.DashOffset = v, 1f, 1f, line).SetEase(EEase.Linear).SetLoops(-1, ELoopType.Restart);
    }

    public void HideSafeZone()
    {
        if (!sandStormSafeZone.ActiveSelf)
            return;
        sandStormSafeZone.SetActive(false);
        TweenManager.For(Context).Kill(sandStormSafeLine);
    }

    public override void DestroyObject()
    {
        TweenManager.For(Context).Kill(sandStormSafeLine);
        StopEdge();
        StopAllRoutines();
        base.DestroyObject();
    }
}
