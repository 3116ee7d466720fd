using System.Numerics;
using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model.Views;

namespace Tarnhold.Game.Battle.Client;

// The arrows the tower model fires: the model picks the landing point, the view flies the arrow.
public sealed partial class TowerView
{
    public const float ArrowFlightSeconds = 0.2f;
    public const float ArrowJumpHeight = 7f;
    public const string ArrowFlySource = "flySource";
    public const string ArrowDownSource = "downSource";
    public const string ArrowFlySound = "arrowFlySound";
    public const string ArrowDownSound = "arrowDownSound";
    // The pool's flights side by side, so a frame reads them without a hop per arrow.
    private ArrowFlight[] arrowList = [];
    private Transform? _arrowPool;
    // Arrows shown and not yet landed: with none, the frame has nothing to fly.
    private int _flying;
    // The arrows are culled by the box of every flight shown since the pool was last empty.
    private WorldBound? _arrowsBound;
    private Rect? _flightsBox;

    private void AwakeArrows()
    {
        var pool = GameObject.Find("arrows");
        if (pool == null)
            return;
        _arrowPool = pool.Transform;
        _arrowsBound = pool.GetComponent<WorldBound>();
        var audio = AudioSystem.For(Context);
        var fly = audio.GetClip(ArrowFlySound);
        var down = audio.GetClip(ArrowDownSound);
        var sounds = audio.Mixer.FindGroup("Sounds");
        var flights = new List<ArrowFlight>();
        foreach (var child in pool.Children)
        {
            if (child.GetComponent<WorldSprite>() is not { } sprite)
                continue;
            flights.Add(new ArrowFlight(sprite)
            {
                FlySource = Source(child, ArrowFlySource, fly, sounds),
                DownSource = Source(child, ArrowDownSource, down, sounds),
            });
        }
        arrowList = flights.ToArray();
    }

    private static AudioSource? Source(GameObject arrow, string name, AudioClip? clip, AudioMixerGroup? group)
    {
        var source = arrow.Find(name)?.GetComponent<AudioSource>();
        if (source == null)
            return null;
        source.Clip = clip;
        source.OutputGroup = group;
        return source;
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

    public int ArrowCount => arrowList.Length;

    public void LaunchArrow(int poolIndex, Vector2 landingPoint, Color color)
    {
        if (arrowList.Length == 0)
            return;
        ref var flight = ref arrowList[(int)((uint)poolIndex % (uint)arrowList.Length)];
        bool inAir = flight.Flying;
        if (!inAir)
            _flying++;
        var from = new Vector2(Transform.Position.X, Transform.Position.Y + 1f);
        flight.Start(from, landingPoint);
        TakeFlightIntoBound(flight.Sprite, from, landingPoint);
        // The owner's colour arrives on the 0–255 scale.
        flight.Sprite.Color = new Color(color.R / 255f, color.G / 255f, color.B / 255f, 1f);
        flight.Sprite.Rotation = MathF.Atan2(landingPoint.Y - from.Y, landingPoint.X - from.X) * 180f / MathF.PI;
        // An arrow shot again in the air is shown already, and its object stays unread.
        if (!inAir)
            flight.Arrow.SetActive(true);
        flight.FlySource?.Play();
    }

    /// <summary>Puts away the first shown arrow of the pool.</summary>
    public void DisableArrow()
    {
        for (int k = 0; k < arrowList.Length; k++)
        {
            ref var a = ref arrowList[k];
            if (a.Arrow.ActiveSelf)
            {
                if (a.Flying)
                    _flying--;
                a.Flying = false;
                a.Arrow.SetActive(false);
                if (ArrowsInFlight == 0)
                    ForgetFlights();
                return;
            }
        }
    }

    protected override void Update()
    {
        if (_flying > 0)
        {
            // The arrows' transforms lie scattered over the heap: all are asked for at once, and
            // come while the label check and the pool's inverse are worked out.
            for (int k = 0; k < arrowList.Length; k++)
            {
                if (arrowList[k].Flying)
                    CacheHint.Prefetch(arrowList[k].Transform);
            }
        }
        CheckLabelPress();
        if (_flying == 0)
            return;
        float dt = Context.Clock.DeltaTime;
        // Every arrow of the pool hangs under the same parent: its inverse is found once a frame,
        // as the world position setter would find it for each arrow.
        var pool = _arrowPool!;
        Matrix3x2.Invert(pool.LocalToWorld, out var toPool);
        float poolZ = pool.Position.Z;
        for (int k = 0; k < arrowList.Length; k++)
        {
            ref var a = ref arrowList[k];
            // Only the flight's own flag is read: most of the frame's arrows are in the air, and
            // their objects stay unread.
            if (!a.Flying)
                continue;
            a.Elapsed += dt;
            float t = Math.Min(1f, a.Elapsed / ArrowFlightSeconds);
            // A low arc over the straight line.
            var p = Vector2.Lerp(a.From, a.To, t) + new Vector2(0f, MathF.Sin(t * MathF.PI) * ArrowJumpHeight);
            var arrow = a.Transform;
            if (ReferenceEquals(arrow.Parent, pool))
                arrow.LocalPosition = new Vector3(Vector2.Transform(p, toPool), 0f - poolZ);
            else
                arrow.Position = new Vector3(p, 0f);
            // A landed arrow stays in the ground until the tower puts it away.
            if (t >= 1f)
            {
                a.Flying = false;
                _flying--;
                a.DownSource?.Play();
            }
        }
    }

    // A flight's arc runs between its two ends and rises up to the jump height; the sprite reaches
    // as far as its own camera test says around each point of it.
    private void TakeFlightIntoBound(WorldSprite sprite, Vector2 from, Vector2 to)
    {
        if (_arrowsBound == null)
            return;
        if (!sprite.TryGetWorldBox(out var own))
        {
            // A sprite that cannot say how far it reaches is tested on its own.
            _arrowsBound.World = null;
            _flightsBox = null;
            _arrowsBound.HalfExtent = null;
            return;
        }
        var reach = own.Size / 2f;
        var box = Rect.FromMinMax(Vector2.Min(from, to) - reach, Vector2.Max(from, to) + reach + new Vector2(0f, ArrowJumpHeight));
        _flightsBox = _flightsBox is { } seen ? Rect.FromMinMax(Vector2.Min(seen.Min, box.Min), Vector2.Max(seen.Max, box.Max)) : box;
        _arrowsBound.World = _flightsBox;
    }

    private void ForgetFlights()
    {
        _flightsBox = null;
        if (_arrowsBound != null)
            _arrowsBound.World = null;
    }

    // Only the tower shows and hides its pool's arrows, so the flight knows whether it is in the air.
    private struct ArrowFlight
    {
        public ArrowFlight(WorldSprite sprite)
        {
            Sprite = sprite;
            Arrow = sprite.GameObject;
            Transform = sprite.Transform;
        }

        public WorldSprite Sprite { get; }
        public GameObject Arrow { get; }
        public Transform Transform { get; }
        public AudioSource? FlySource { get; init; }
        public AudioSource? DownSource { get; init; }
        public Vector2 From;
        public Vector2 To;
        public float Elapsed;
        // Shown and not yet landed.
        public bool Flying;

        public void Start(Vector2 from, Vector2 to)
        {
            From = from;
            To = to;
            Elapsed = 0f;
            Flying = true;
        }
    }
}
