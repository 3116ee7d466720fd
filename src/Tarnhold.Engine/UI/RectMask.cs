using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

/// <summary>
/// Clips the drawing of this object's children to its rect and keeps the pointer from hitting
/// them outside it. Nested masks intersect.
/// </summary>
public sealed class RectMask : Component
{
    public Rect WorldRect => GameObject.RectTransform?.WorldRect ?? default;
}
