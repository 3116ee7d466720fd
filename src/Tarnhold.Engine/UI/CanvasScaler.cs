using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

/// <summary>
/// Scales a screen canvas so a layout made for <see cref="ReferenceResolution"/> fits the screen:
/// <see cref="MatchWidthOrHeight"/> 0 matches the width, 1 the height, values between blend the two
/// in log space.
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DefaultReference = new(2436, 1125);

    private float _match;

    public Vector2 ReferenceResolution { get; set; } = DefaultReference;

    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// When set, the scale is the smaller of the width and height factors, so the whole reference
    /// layout stays on a screen of any shape; <see cref="MatchWidthOrHeight"/> is then not used.
    /// </summary>
    public bool KeepInside { get; set; }

    /// <summary>Canvas units to screen pixels for a screen of <paramref name="screen"/>.</summary>
    public float ScaleFactorFor(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0)
            return 1f;
        if (KeepInside)
            return MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
        float logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
        float logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * _match);
    }
}
