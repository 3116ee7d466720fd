/*
 * Answers size questions from an object's enabled LayoutElement first, then from its enabled
 * ILayoutElement components. Layout groups are such components, so asking for a group's preferred
 * size can lead back here for its children. Nothing is stored between calls.
 */
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI.Layout;

/// <summary>Reads the sizes that layout groups and size fitters work with.</summary>
public static class LayoutUtility
{
    /// <summary>The preferred size along <paramref name="axis"/> (0 width, 1 height).</summary>
    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        var go = rect.GameObject;
        var element = go.GetComponent<LayoutElement>();
        if (element != null && element.Enabled)
        {
            float set = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            // Zero counts as set and hides what the components would ask for; only a negative
            // value falls through to them. The minimum still applies.
            if (set >= 0)
                return MathF.Max(set, GetMinSize(rect, axis));
        }
        float best = 0f;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Of several components the largest wish wins; they are not added up.
            if (components[i] is ILayoutElement le && components[i].Enabled)
                best = MathF.Max(best, axis == 0 ? le.PreferredWidth : le.PreferredHeight);
        }
        return MathF.Max(best, GetMinSize(rect, axis));
    }

    public static float GetMinSize(RectTransform rect, int axis)
    {
        var element = rect.GameObject.GetComponent<LayoutElement>();
        if (element == null || !element.Enabled)
            return 0f;
        // The unset value of -1 becomes 0, meaning no minimum.
        return MathF.Max(0f, axis == 0 ? element.MinWidth : element.MinHeight);
    }

    public static float GetFlexibleSize(RectTransform rect, int axis)
    {
        var element = rect.GameObject.GetComponent<LayoutElement>();
        if (element == null || !element.Enabled)
            return 0f;
        return MathF.Max(0f, axis == 0 ? element.FlexibleWidth : element.FlexibleHeight);
    }

    /// <summary>True when a group lays this child out: active, with a rect, not ignoring layout.</summary>
    public static bool TakesPart(GameObject child)
    {
        // The groups rely on this null check when they use the child's RectTransform without
        // testing it.
        if (!child.ActiveInHierarchy || !child.IsAlive || child.RectTransform == null)
            return false;
        var element = child.GetComponent<LayoutElement>();
        // A disabled LayoutElement has no say, so its IgnoreLayout is not heeded.
        return element == null || !element.Enabled || !element.IgnoreLayout;
    }
}
