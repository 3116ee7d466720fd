using System.Collections;
using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.UI.Widgets;

/// <summary>
/// Shrinks its rectangle once its layout has a width, by how far the screen is from the
/// reference size; a screen larger or smaller than the reference both shrink it, it never grows.
/// </summary>
public sealed class CustomAspectRatioFitter : Component
{
    public float refWidth;
    public float refHeight;

    public float width;
    public float height;
    public float screenWidth;
    public float screenHeight;
    public float temporalAspect;

    protected override void Start()
    {
        var screen = Context.ScreenSize;
        screenWidth = screen.X;
        screenHeight = screen.Y;
        StartRoutine(FitWhenLaidOut());
    }

    private IEnumerator FitWhenLaidOut()
    {
        var rect = GameObject.RectTransform;
        if (rect == null)
            yield break;
        while (rect.SizeDelta.X == 0)
            yield return null;
        width = rect.SizeDelta.X;
        height = rect.SizeDelta.Y;
        temporalAspect = FactorFor(refWidth, refHeight, screenWidth, screenHeight);
        rect.SizeDelta = FittedSize(new Vector2(width, height), temporalAspect);
    }

    /// <summary>√(screen width / refWidth) × √(screen height / refHeight); 1 without a reference.</summary>
    public static float FactorFor(float refWidth, float refHeight, float screenWidth, float screenHeight) =>
        refWidth > 0 && refHeight > 0 ? MathF.Sqrt(screenWidth / refWidth) * MathF.Sqrt(screenHeight / refHeight) : 1f;

    /// <summary>The size divided by a factor above 1, otherwise multiplied by it.</summary>
    public static Vector2 FittedSize(Vector2 size, float factor) => factor > 1f ? size / factor : size * factor;
}
