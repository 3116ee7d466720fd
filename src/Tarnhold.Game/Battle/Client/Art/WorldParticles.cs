using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>
/// A small particle emitter: sprites born on a ring (or in a disc) of <see cref="ShapeRadius"/>
/// around the object, moving outward at <see cref="StartSpeed"/> (inward when negative) and
/// fading over their life. Looping emitters keep <see cref="MaxParticles"/> alive; a burst
/// (<see cref="Play"/> on a non-looping one) throws them all at once.
/// </summary>
public sealed class WorldParticles : WorldDrawable
{
    private Particle[] _particles = Array.Empty<Particle>();
    private Random _random = new(11);
    private Sprite? _sprite;
    private bool _playing;

    public string SpriteId { get; set; } = EffectArt.Spark;

    public bool Loop { get; set; } = true;

    /// <summary>Born on the ring's edge when true, anywhere inside when false.</summary>
    public bool OnEdge { get; set; }

    public float ShapeRadius { get; set; } = 1f;

    public float StartSpeed { get; set; }

    /// <summary>World units across at birth.</summary>
    public float StartSize { get; set; } = 0.4f;

    public float Lifetime { get; set; } = 1f;

    public int MaxParticles
    {
        get => _particles.Length;
        set => Array.Resize(ref _particles, Math.Max(0, value));
    }

    public bool IsPlaying => _playing;

    public int Seed
    {
        set => _random = new Random(value);
    }

    /// <summary>Starts the emitter; a burst throws every particle at once.</summary>
    public void Play()
    {
        _playing = true;
        for (int k = 0; k < _particles.Length; k++)
        {
            Spawn(ref _particles[k]);
            // A looping emitter starts as if it had run a while: its particles are spread over their life.
            if (Loop)
            {
                ref var p = ref _particles[k];
                p.Age = (float)_random.NextDouble() * Lifetime;
                p.Position += p.Velocity * p.Age;
            }
        }
    }

    public void Stop() => _playing = false;

    protected override void OnEnable()
    {
        if (Loop)
            Play();
    }

    protected override void Update()
    {
        if (!_playing)
            return;
        float dt = Context.Clock.DeltaTime;
        bool alive = false;
        for (int k = 0; k < _particles.Length; k++)
        {
            ref var p = ref _particles[k];
            if (p.Age < 0f)
            {
                p.Age += dt;
                if (p.Age >= 0f)
                    Spawn(ref p);
                alive = true;
                continue;
            }
            if (!p.Alive)
                continue;
            p.Age += dt;
            p.Position += p.Velocity * dt;
            if (p.Age >= Lifetime)
            {
                if (Loop)
                    Spawn(ref p);
                else
                    p.Alive = false;
            }
            alive |= p.Alive;
        }
        if (!alive && !Loop)
            _playing = false;
    }

    private void Spawn(ref Particle p)
    {
        float a = (float)(_random.NextDouble() * Math.PI * 2);
        float r = OnEdge ? ShapeRadius : ShapeRadius * MathF.Sqrt((float)_random.NextDouble());
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        p.Position = dir * r;
        p.Velocity = dir * StartSpeed * (0.6f + 0.4f * (float)_random.NextDouble());
        p.Age = 0f;
        p.Alive = true;
    }

    protected override float Reach => ShapeRadius + MathF.Abs(StartSpeed) * Lifetime + StartSize;

    public override void Draw(IRenderer renderer)
    {
        if (!_playing || Color.A <= 0f)
            return;
        _sprite ??= Context.Atlas.Get(SpriteId);
        var origin = WorldPoint;
        float ppu = Camera.PixelsPerUnit;
        for (int k = 0; k < _particles.Length; k++)
        {
            ref readonly var p = ref _particles[k];
            if (!p.Alive || p.Age < 0f)
                continue;
            var s = Camera.WorldToScreen(origin + p.Position);
            float size = StartSize * ppu * (1f - 0.5f * p.Age / Lifetime);
            if (OffScreen(s, size))
                continue;
            float alpha = Color.A * (1f - p.Age / Lifetime);
            renderer.DrawSprite(_sprite, new Rect(s.X - size / 2f, s.Y - size / 2f, size, size), 0f, Color.WithAlpha(alpha));
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public bool Alive;
    }
}
