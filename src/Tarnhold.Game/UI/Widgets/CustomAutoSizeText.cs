using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.UI.Widgets;

/// <summary>
/// Sizes its label once at start by its rectangle: the font grows with the rectangle's diagonal
/// against the reference rectangle's. A reference size of 0 takes the label's own size.
/// </summary>
public sealed class CustomAutoSizeText : Component
{
    public float refWidth;
    public float refHeight;
    public float refSize;

    public float width;
    public float height;
    public float diagonal;
    public float refDiagonal;

    protected override void Start()
    {
        var label = GetComponent<Label>();
        var rect = GameObject.RectTransform;
        if (label == null || rect == null)
            return;
        var size = rect.Size;
        width = size.X;
        height = size.Y;
        diagonal = MathF.Sqrt(width * width + height * height);
        refDiagonal = MathF.Sqrt(refWidth * refWidth + refHeight * refHeight);
        if (refSize == 0)
            refSize = label.FontSize;
        // A template without a reference rectangle keeps the label as it is rather than dividing by zero.
        if (refDiagonal > 0)
            label.FontSize = diagonal * refSize / refDiagonal;
    }
}
