using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

/// <summary>The sandstorm: Before (counting down), Moving (shrinking to its end radius), Collapsed.</summary>
internal sealed class SimStorm(string id, Vector2 center, float startRadius, float endRadius, float timeToStart, float timeToCollapse)
{
    public const byte Before = 0, Moving = 1, Collapsed = 3;

    public string Id { get; } = id;
    public Vector2 Center { get; } = center;
    public float StartRadius { get; } = startRadius;
    public float EndRadius { get; } = endRadius;
    public float TimeToCollapse { get; } = timeToCollapse;
    public byte State { get; set; } = Before;
    public float Timer { get; set; } = timeToStart;

    /// <summary>The safe radius now: the start radius before, the end radius once collapsed.</summary>
    public float Radius => State switch
    {
        Before => StartRadius,
        Moving => EndRadius + (StartRadius - EndRadius) * Math.Clamp(Timer / Math.Max(TimeToCollapse, 0.001f), 0f, 1f),
        _ => EndRadius,
    };

    public bool IsOutside(Vector2 position) => State != Before && Vector2.Distance(position, Center) > Radius;
}
