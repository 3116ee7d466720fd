using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>
/// The sand that the matchmaking window's storm draws toward its ring: grains on a circle around
/// the ring's centre, moving along the radius at the start speed (negative is inward) and born
/// again at the far edge when they reach the centre. No allocation per frame.
/// </summary>
public sealed class MatchParticles : Component
{
    /// <summary>Canvas units a grain moves per second for one unit of start speed.</summary>
    public const float UnitsPerSpeed = 30f;
    public const float InnerRadius = 60f;
    public const float OuterRadius = 1000f;
    private const float PrewarmStep = 0.05f;

    private readonly List<Image> _grains = new();
    private float[] _angles = Array.Empty<float>();
    private float[] _radii = Array.Empty<float>();
    private readonly Random _random = new(17);
    private bool _playing;

    public float startSpeed = -19f;

    public bool IsPlaying => _playing;

    /// <summary>The grain images under this object, found once.</summary>
    public IReadOnlyList<Image> Grains => _grains;

    protected override void Awake()
    {
        foreach (var child in GameObject.Children)
            if (child.GetComponent<Image>() is { } image)
                _grains.Add(image);
        _angles = new float[_grains.Count];
        _radii = new float[_grains.Count];
        for (int i = 0; i < _grains.Count; i++)
            Spawn(i, InnerRadius + (OuterRadius - InnerRadius) * _random.NextSingle());
    }

    /// <summary>Runs the motion for <paramref name="seconds"/> at once, so the sand is already spread when shown.</summary>
    public void Prewarm(float seconds)
    {
        for (float t = 0f; t < seconds; t += PrewarmStep)
            Step(PrewarmStep);
        Place();
    }

    public void Play() => _playing = true;

    public void Stop() => _playing = false;

    protected override void Update()
    {
        if (!_playing)
            return;
        Step(Context.Clock.DeltaTime);
        Place();
    }

    private void Step(float dt)
    {
        float move = startSpeed * UnitsPerSpeed * dt;
        for (int i = 0; i < _radii.Length; i++)
        {
            float r = _radii[i] + move;
            if (r < InnerRadius)
                Spawn(i, OuterRadius);
            else if (r > OuterRadius)
                Spawn(i, InnerRadius);
            else
                _radii[i] = r;
        }
    }

    private void Spawn(int i, float radius)
    {
        _angles[i] = _random.NextSingle() * MathF.Tau;
        _radii[i] = radius;
    }

    private void Place()
    {
        for (int i = 0; i < _grains.Count; i++)
        {
            var rt = _grains[i].GameObject.RectTransform;
            if (rt == null)
                continue;
            float r = _radii[i];
            rt.AnchoredPosition = new Vector2(MathF.Cos(_angles[i]) * r, MathF.Sin(_angles[i]) * r * 0.55f);
            // Grains fade in from the far edge and out near the ring.
            float a = Math.Clamp((r - InnerRadius) / 200f, 0f, 1f) * Math.Clamp((OuterRadius - r) / 200f, 0f, 1f);
            _grains[i].Color = _grains[i].Color.WithAlpha(0.7f * a);
        }
    }
}
