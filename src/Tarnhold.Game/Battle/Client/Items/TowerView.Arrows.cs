using System.Numerics;
using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Client.Views;
using Tarnhold.Game.Battle.Model.Views;

namespace Tarnhold.Game.Battle.Client;

// The arrows the tower model fires: the model picks the landing point, the view flies the arrow.
// Each arrow of the pool is a value beside the others, which the pool's volley draws; its sounds
// play through the sources the container's towers share.
public sealed partial class TowerView
{
    public const float ArrowFlightSeconds = ArrowFlightState.FlightSeconds;
    public const float ArrowJumpHeight = ArrowFlightState.JumpHeight;
    public const string ArrowFlySound = "arrowFlySound";
    public const string ArrowDownSound = "arrowDownSound";
    // The pool's flights side by side, which the volley draws, and who plays each arrow's sounds where.
    private ArrowFlightState[] _flights = [];
    private ArrowSound[] _sounds = [];
    // Arrows shown and not yet landed: with none, the frame has nothing to fly.
    private int _flying;
    // Draws the arrows, and culls them by the box of the arcs of those on the map.
    private ArrowVolley? _volley;
    // The container's sources the arrows' sounds play through, and what they play.
    private TowerSoundPool? _soundPool;
    private AudioClip? _flyClip, _downClip;
    private AudioMixerGroup? _soundsGroup;

    private void AwakeArrows()
    {
        _volley = GameObject.Find("arrows")?.GetComponent<ArrowVolley>();
        if (_volley == null)
            return;
        var audio = AudioSystem.For(Context);
        _flyClip = audio.GetClip(ArrowFlySound);
        _downClip = audio.GetClip(ArrowDownSound);
        _soundsGroup = audio.Mixer.FindGroup("Sounds");
        if (GameObject.Parent != null)
            _soundPool = TowerSoundPool.For(GameObject.Parent);
        _flights = new ArrowFlightState[_volley.Capacity];
        _sounds = new ArrowSound[_flights.Length];
        for (int k = 0; k < _sounds.Length; k++)
            _sounds[k] = new ArrowSound(_soundPool?.NewPlayer() ?? 0);
        _volley.Flights = _flights;
    }

    private void PlayArrowSound(int index, bool landing)
    {
        // A hidden tower's arrows make no sound, as their own sources did not.
        if (_soundPool == null || !GameObject.ActiveInHierarchy)
            return;
        ref var sound = ref _sounds[index];
        if (landing)
            _soundPool.Play(sound.Player, _downClip, _soundsGroup, ref sound.Down);
        else
            _soundPool.Play(sound.Player, _flyClip, _soundsGroup, ref sound.Fly);
    }

    // An arrow put away, or a tower hidden, silences what its arrows still play.
    private void StopArrowSounds(int index)
    {
        if (_soundPool == null)
            return;
        ref readonly var sound = ref _sounds[index];
        _soundPool.Stop(sound.Player, sound.Fly);
        _soundPool.Stop(sound.Player, sound.Down);
    }

    private void SilenceArrows()
    {
        for (int k = 0; k < _sounds.Length; k++)
        {
            if (_flights[k].Shown)
                StopArrowSounds(k);
        }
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

    public int ArrowCount => _flights.Length;

    public void LaunchArrow(int poolIndex, Vector2 landingPoint, Color color)
    {
        if (_flights.Length == 0)
            return;
        int index = (int)((uint)poolIndex % (uint)_flights.Length);
        ref var flight = ref _flights[index];
        if (!flight.Flying)
            _flying++;
        var at = Transform.Position;
        var from = new Vector2(at.X, at.Y + 1f);
        flight.From = from;
        flight.To = landingPoint;
        flight.Elapsed = 0f;
        flight.Flying = true;
        flight.Shown = true;
        // The owner's colour arrives on the 0–255 scale.
        flight.Color = new Color(color.R / 255f, color.G / 255f, color.B / 255f, 1f);
        flight.Rotation = MathF.Atan2(landingPoint.Y - from.Y, landingPoint.X - from.X) * 180f / MathF.PI;
        _volley?.FlightsChanged();
        PlayArrowSound(index, landing: false);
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
            StopArrowSounds(k);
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
                PlayArrowSound(k, landing: true);
            }
        }
    }

    // The number an arrow plays its sounds under, and the sources it played them on last.
    private struct ArrowSound(int player)
    {
        public readonly int Player = player;
        public int Fly = -1;
        public int Down = -1;
    }
}
