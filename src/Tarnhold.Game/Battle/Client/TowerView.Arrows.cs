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
    private readonly List<ArrowFlight> arrowList = new();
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
        _arrowsBound = pool.GetComponent<WorldBound>();
        var audio = AudioSystem.For(Context);
        var fly = audio.GetClip(ArrowFlySound);
        var down = audio.GetClip(ArrowDownSound);
        var sounds = audio.Mixer.FindGroup("Sounds");
        foreach (var child in pool.Children)
        {
            if (child.GetComponent<WorldSprite>() is not { } sprite)
                continue;
            var flight = new ArrowFlight(sprite)
            {
                FlySource = Source(child, ArrowFlySource, fly, sounds),
                DownSource = Source(child, ArrowDownSource, down, sounds),
            };
            arrowList.Add(flight);
        }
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
        TakeFlightIntoBound(flight.Sprite, from, landingPoint);
        // The owner's colour arrives on the 0–255 scale.
        flight.Sprite.Color = new Color(color.R / 255f, color.G / 255f, color.B / 255f, 1f);
        flight.Sprite.Rotation = MathF.Atan2(landingPoint.Y - from.Y, landingPoint.X - from.X) * 180f / MathF.PI;
        flight.Sprite.GameObject.SetActive(true);
        flight.FlySource?.Play();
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
                if (ArrowsInFlight == 0)
                    ForgetFlights();
                return;
            }
        }
    }

    protected override void Update()
    {
        CheckLabelPress();
        if (_flying == 0)
            return;
        float dt = Context.Clock.DeltaTime;
        for (int k = 0; k < arrowList.Count; k++)
        {
            var a = arrowList[k];
            // The flight's own flag first: most arrows lie landed, and their objects stay unread.
            if (a.Landed || !a.Arrow.ActiveSelf)
                continue;
            a.Elapsed += dt;
            float t = Math.Min(1f, a.Elapsed / ArrowFlightSeconds);
            // A low arc over the straight line.
            var p = Vector2.Lerp(a.From, a.To, t) + new Vector2(0f, MathF.Sin(t * MathF.PI) * ArrowJumpHeight);
            a.Arrow.Transform.Position = new Vector3(p, 0f);
            // A landed arrow stays in the ground until the tower puts it away.
            a.Landed = t >= 1f;
            if (a.Landed)
            {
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

    private static bool IsFlying(ArrowFlight a) => a.Sprite.GameObject.ActiveSelf && !a.Landed;

    private sealed class ArrowFlight
    {
        public ArrowFlight(WorldSprite sprite)
        {
            Sprite = sprite;
            Arrow = sprite.GameObject;
        }

        public WorldSprite Sprite { get; }

        // The sprite's object, kept here so the frame reaches it without going through the sprite.
        public GameObject Arrow { get; }

        public AudioSource? FlySource { get; init; }
        public AudioSource? DownSource { get; init; }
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
