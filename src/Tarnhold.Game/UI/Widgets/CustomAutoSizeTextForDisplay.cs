using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.UI.Widgets;

/// <summary>
/// Sizes its label by the screen's aspect: the full <see cref="refFontSize"/> on screens as wide
/// as the reference or wider, proportionally smaller on narrower ones; a resized screen is
/// followed on the next frame.
/// </summary>
public sealed class CustomAutoSizeTextForDisplay : Component
{
    public float refScreenWidth = 2436;
    public float refScreenHeight = 1125;
    public float refFontSize = 50;

    public float refAspect;
    public float screenAspect;
    public float screenWidth;
    public float screenHeight;
    public float fontCoefficient;

    private Label? _label;

    protected override void Awake() => _label = GetComponent<Label>();

    protected override void Start() => Recompute();

    protected override void Update()
    {
        var screen = Context.ScreenSize;
        if (screen.X != screenWidth || screen.Y != screenHeight)
            Recompute();
    }

    private void Recompute()
    {
        var screen = Context.ScreenSize;
        screenWidth = screen.X;
        screenHeight = screen.Y;
        refAspect = refScreenWidth / refScreenHeight;
        fontCoefficient = refFontSize / refAspect;
        screenAspect = screenWidth / screenHeight;
        if (_label != null)
            _label.FontSize = FontSizeFor(refScreenWidth, refScreenHeight, refFontSize, screenWidth, screenHeight);
    }

    /// <summary>The font size for a screen: its aspect times refFontSize over the reference aspect, within [0, refFontSize].</summary>
    public static float FontSizeFor(float refWidth, float refHeight, float refFontSize, float screenWidth, float screenHeight)
    {
        if (refWidth <= 0 || refHeight <= 0 || screenHeight <= 0)
            return refFontSize;
        float size = screenWidth / screenHeight * (refFontSize / (refWidth / refHeight));
        return Math.Clamp(size, 0f, Math.Max(0f, refFontSize));
    }
}
