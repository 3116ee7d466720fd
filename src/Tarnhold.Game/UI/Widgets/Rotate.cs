using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.UI.Widgets;

/// <summary>
/// Turns its object about the vertical axis at 100° a second. The flat canvas shows a turn about
/// the vertical axis as the width narrowing and widening with the angle's cosine.
/// </summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    /// <summary>The Euler angles (x, y, z in degrees), kept between frames.</summary>
    public Vector3 angle;

    private float _widthAtStart = 1f;

    protected override void Start()
    {
        angle = new Vector3(0f, 0f, Transform.LocalRotation);
        _widthAtStart = Transform.LocalScale.X;
    }

    protected override void Update()
    {
        angle.Y += DegreesPerSecond * Context.Clock.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        Transform.LocalRotation = angle.Z;
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(_widthAtStart * MathF.Cos(angle.Y * MathF.PI / 180f), scale.Y, scale.Z);
    }
}
