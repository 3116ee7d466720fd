using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI.Layout;

public enum EFitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own rect to the preferred (or minimum) size of what it holds.</summary>
public sealed class ContentSizeFitter : Component
{
    public EFitMode HorizontalFit { get; set; }
    public EFitMode VerticalFit { get; set; }

    /// <summary>Applies the fit along one axis (0 width, 1 height).</summary>
    public void Fit(int axis)
    {
        var mode = axis == 0 ? HorizontalFit : VerticalFit;
        var rt = GameObject.RectTransform;
        if (mode == EFitMode.Unconstrained || rt == null)
            return;
        float wanted = mode == EFitMode.MinSize
            ? LayoutUtility.GetMinSize(rt, axis)
            : LayoutUtility.GetPreferredSize(rt, axis);
        float current = axis == 0 ? rt.Size.X : rt.Size.Y;
        if (MathF.Abs(current - wanted) < 0.0001f)
            return;
        var sd = rt.SizeDelta;
        if (axis == 0)
            sd.X += wanted - current;
        else
            sd.Y += wanted - current;
        rt.SizeDelta = sd;
    }
}
