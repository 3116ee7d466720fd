using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI.Layout;

/// <summary>
/// Runs the layout of a subtree: size fitters, then groups, from the top down, widths before
/// heights so wrapped texts know their width. The UI system runs it on every canvas before
/// drawing; code that needs sizes at once calls <see cref="ForceRebuildLayoutImmediate"/>.
/// </summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        // Two passes: a fitter above a group reads sizes the first pass settles.
        Rebuild(rect.GameObject, 0);
        Rebuild(rect.GameObject, 1);
        Rebuild(rect.GameObject, 0);
        Rebuild(rect.GameObject, 1);
    }

    /// <summary>One pass over the subtree along one axis.</summary>
    public static void Rebuild(GameObject go, int axis)
    {
        if (!go.ActiveInHierarchy || !go.IsAlive)
            return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ContentSizeFitter f && f.Enabled)
                f.Fit(axis);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup g && g.Enabled)
                g.Arrange(axis);
        var children = go.Children;
        for (int i = 0; i < children.Count; i++)
            Rebuild(children[i], axis);
    }
}
