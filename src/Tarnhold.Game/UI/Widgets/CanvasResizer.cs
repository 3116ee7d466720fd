using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.UI.Widgets;

/// <summary>
/// Fits the layout to the screen once at start: a screen wider than the reference matches the
/// canvases' height, any other matches their width, so the layout never runs off the screen.
/// </summary>
public sealed class CanvasResizer : Component
{
    public List<CanvasScaler> canvasScalers = new();
    public float refScreenWidth = 2436;
    public float refScreenHeight = 1125;

    /// <summary>The screen size read at start.</summary>
    public float screenWidth;
    public float screenHeight;

    protected override void Start()
    {
        if (canvasScalers.Count == 0)
            return;
        var screen = Context.ScreenSize;
        screenWidth = screen.X;
        screenHeight = screen.Y;
        float match = MatchFor(refScreenWidth, refScreenHeight, screenWidth, screenHeight);
        foreach (var scaler in canvasScalers)
        {
            if (scaler != null && scaler.IsAlive)
                scaler.MatchWidthOrHeight = match;
        }
    }

    /// <summary>1 (match height) when the screen is wider than the reference, else 0 (match width).</summary>
    public static float MatchFor(float refWidth, float refHeight, float screenWidth, float screenHeight) =>
        screenHeight > 0 && refHeight > 0 && refWidth / refHeight < screenWidth / screenHeight ? 1f : 0f;
}
