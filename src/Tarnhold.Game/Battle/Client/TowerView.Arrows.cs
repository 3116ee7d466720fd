using System.Numerics;
using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model.Views;

namespace Tarnhold.Game.Battle.Client;

// The arrows the tower model fires: the model picks the landing point, the view flies the arrow.
// Each arrow of the pool is an object that holds its sounds and whether it is on the map; where it
// flies is a value beside the others, which the pool's volley draws.
public sealed partial class TowerView
{
    public const float ArrowFlightSeconds = ArrowFlightState.FlightSeconds;
    public const float ArrowJumpHeight = ArrowFlightState.JumpHeight;
    public const string ArrowFlySource = "flySource";
    public const string ArrowDownSource = "downSource";
    public const string ArrowFlySound = "arrowFlySound";
    public const string ArrowDownSound = "arrowDownSound";
    // The pool's arrows: their objects, and their flights side by side, which the volley draws.
    private PoolArrow[] arrowList = [];
    private ArrowFlightState[] _flights = [];
    // Arrows shown and not yet landed: with none, the frame has nothing to fly.
    private int _flying;
    // Draws the arrows, and culls them by the box of the arcs of those on the map.
    private ArrowVolley? _volley;

    private void AwakeArrows()
    {
        var pool = GameObject.Find("arrows");
        if (pool == null)
            return;
        _volley = pool.GetComponent<ArrowVolley>();
        var audio = AudioSystem.For(Context);
        var fly = audio.GetClip(ArrowFlySound);
        var down = audio.GetClip(ArrowDownSound);
        var sounds = audio.Mixer.FindGroup("Sounds");
        var arrows = new List<PoolArrow>();
        foreach (var child in pool.Children)
        {
            arrows.Add(new PoolArrow(child, Source(child, ArrowFlySource, fly, sounds), Source(child, ArrowDownSource, down, sounds)));
        }
        arrowList = arrows.ToArray();
        _flights = new ArrowFlightState[arrowList.Length];
        if (_volley != null)
            _volley.Flights = _flights;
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

    /// <summary>Arrows on the map, in the air or landed, for tests.</summary>
    public int ArrowsInFlight
    {
        get
        {
            int n = 0;
            foreach (var f in _flights)
                if (f.Shown)
                    n++;
            return n;
        }
    }

    /// <summary>Pool arrow <paramref name="index"/> as it is drawn: its world point, tint and whether it is on the map.</summary>
    public ArrowFlightState ArrowAt(int index) => _flights[index];

    public IArrowLauncher Arrows => this;

    public int ArrowCount => arrowList.Length;

    public void LaunchArrow(int poolIndex, Vector2 landingPoint, Color color)
    {
        if (arrowList.Length == 0)
            return;
        int index = (int)((uint)poolIndex % (uint)arrowList.Length);
        ref var flight = ref _flights[index];
        if (!flight.Flying)
            _flying++;
        var at = Transform.Position;
        var from = new Vector2(at.X, at.Y + 1f);
        bool wasShown = flight.Shown;
        flight.From = from;
        flight.To = landingPoint;
        flight.Elapsed = 0f;
        flight.Flying = true;
        flight.Shown = true;
        // The owner's colour arrives on the 0–255 scale.
        flight.Color = new Color(color.R / 255f, color.G / 255f, color.B / 255f, 1f);
        flight.Rotation = MathF.Atan2(landingPoint.Y - from.Y, landingPoint.X - from.X) * 180f / MathF.PI;
        _volley?.FlightsChanged();
        ref readonly var arrow = ref arrowList[index];
        // An arrow shot again while on the map is shown already, and its object stays unread.
        if (!wasShown)
            arrow.Object.SetActive(true);
        arrow.FlySource?.Play();
    }

    /// <summary>Puts away the first shown arrow of the pool.</summary>
    public void DisableArrow()
    {
        for (int k = 0; k < _flights.Length; k++)
        {
            ref var f = ref _flights[k];
            if (!f.Shown)
                continue;
            if (f.Flying)
                _flying--;
            f.Flying = false;
            f.Shown = false;
            arrowList[k].Object.SetActive(false);
            _volley?.FlightsChanged();
            return;
        }
    }

    protected override void Update()
    {
        CheckLabelPress();
        if (_flying == 0)
            return;
        float dt = Context.Clock.DeltaTime;
        var flights = _flights;
        for (int k = 0; k < flights.Length; k++)
        {
            ref var f = ref flights[k];
            if (!f.Flying)
                continue;
            f.Elapsed += dt;
            // A landed arrow stays in the ground until the tower puts it away.
            if (f.Elapsed >= ArrowFlightSeconds)
            {
                f.Flying = false;
                _flying--;
                arrowList[k].DownSource?.Play();
            }
        }
    }

    private readonly record struct PoolArrow(GameObject Object, AudioSource? FlySource, AudioSource? DownSource);
}
