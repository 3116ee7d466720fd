using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model.Views;

namespace Tarnhold.Game.Battle.Client;

// The arrows the tower model fires: the model picks the landing point, the view flies the arrow.
public sealed partial class TowerView
{
    public const float ArrowFlightSeconds = 0.2f;
    public const float ArrowJumpHeight = 7f;
    private readonly List<ArrowFlight> arrowList = new();
    // Arrows shown and not yet landed: with none, the frame has nothing to fly.
    private int _flying;

    private void AwakeArrows()
    {
        var pool = GameObject.Find("arrows");
        if (pool == null)
            return;
        foreach (var child in pool.Children)
            if (child.GetComponent<WorldSprite>() is { } sprite)
                arrowList.Add(new ArrowFlight(sprite));
    }

    /// <summary>Arrows in flight, for tests.</summary>
    public int ArrowsInFlight
    {
        get
        {
            int n = 0;
            foreach (var a in arrowList)
                if (a.Sprite.GameObject.ActiveSelf)
                    n++;
            return n;
        }
    }

    public IArrowLauncher Arrows => this;

    public int ArrowCount => arrowList.Count;

    public void LaunchArrow(int poolIndex, Vector2 landingPoint, Color color)
    {
        if (arrowList.Count == 0)
            return;
        var flight = arrowList[(int)((uint)poolIndex % (uint)arrowList.Count)];
        if (!IsFlying(flight))
            _flying++;
        var from = new Vector2(Transform.Position.X, Transform.Position.Y + 1f);
        flight.Start(from, landingPoint);
        // Each arrow carries the colour of the tower's owner (channels on the 0–255 scale).
        flight.Sprite.Color = FromByteScale(color, 1f);
        flight.Sprite.Rotation = MathF.Atan2(landingPoint.Y - from.Y, landingPoint.X - from.X) * 180f / MathF.PI;
        flight.Sprite.GameObject.SetActive(true);
    }

    /// <summary>Puts away the first shown arrow of the pool.</summary>
    public void DisableArrow()
    {
        for (int k = 0; k < arrowList.Count; k++)
        {
            if (arrowList[k].Sprite.GameObject.ActiveSelf)
            {
                if (IsFlying(arrowList[k]))
                    _flying--;
                arrowList[k].Sprite.GameObject.SetActive(false);
                return;
            }
        }
    }

    protected override void Update()
    {
        if (_flying == 0)
            return;
        float dt = Context.Clock.DeltaTime;
        for (int k = 0; k < arrowList.Count; k++)
        {
            var a = arrowList[k];
            if (!a.Sprite.GameObject.ActiveSelf || a.Landed)
                continue;
            a.Elapsed += dt;
            float t = Math.Min(1f, a.Elapsed / ArrowFlightSeconds);
            // A low arc over the straight line.
            var p = Vector2.Lerp(a.From, a.To, t) + new Vector2(0f, MathF.Sin(t * MathF.PI) * ArrowJumpHeight);
            a.Sprite.Transform.Position = new Vector3(p, 0f);
            // A landed arrow stays in the ground until the tower puts it away.
            a.Landed = t >= 1f;
            if (a.Landed)
                _flying--;
        }
    }

    private static bool IsFlying(ArrowFlight a) => a.Sprite.GameObject.ActiveSelf && !a.Landed;

    private sealed class ArrowFlight
    {
        public ArrowFlight(WorldSprite sprite) => Sprite = sprite;

        public WorldSprite Sprite { get; }
        public Vector2 From { get; private set; }
        public Vector2 To { get; private set; }
        public float Elapsed { get; set; }
        public bool Landed { get; set; }

        public void Start(Vector2 from, Vector2 to)
        {
            From = from;
            To = to;
            Elapsed = 0f;
            Landed = false;
        }
    }
}
