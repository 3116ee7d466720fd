/*
 * Finds the graphic under a screen point and delivers pointer events to an object's components.
 * Raycast collects the active canvases in the shared _sorted list and walks their trees from the
 * top until one graphic is hit. FindHandler climbs from the hit object to the nearest one that can
 * take an event, and Send calls that object's matching components. Handlers receive the shared
 * _data, so its fields must be set before Send.
 */
using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>The top-most raycast target at <paramref name="screenPoint"/>, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        _sorted.Clear();
        var canvases = _ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled)
                continue;
            // Insertion sort, highest draw order first; later canvases of one order are above.
            int at = _sorted.Count;
            // Orders 0, 5, 0 for canvases A, B, C give B, C, A; with < instead of <=, C would end
            // up below A.
            while (at > 0 && _sorted[at - 1].DrawOrder <= c.DrawOrder)
                at--;
            _sorted.Insert(at, c);
        }
        for (int i = 0; i < _sorted.Count; i++)
        {
            var hit = RaycastTree(_sorted[i].GameObject, _sorted[i].GameObject, screenPoint);
            if (hit != null)
                return hit;
        }
        return null;
    }

    private static Graphic? RaycastTree(GameObject go, GameObject root, Vector2 point)
    {
        if (!go.ActiveInHierarchy || !go.IsAlive)
            return null;
        var components = go.Components;
        bool childrenClipped = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled)
                continue;
            // An enabled nested canvas is walked only as a root, so its own draw order decides its
            // place.
            if (c is Canvas && go != root)
                return null;
            if (c is FadeGroup group && !group.BlocksRaycasts)
                return null;
            // A mask hides only the children outside it; graphics on the mask's own object are
            // still tested below.
            if (c is RectMask mask && !mask.WorldRect.Contains(point))
                childrenClipped = true;
        }
        if (!childrenClipped)
        {
            var children = go.Children;
            // Last child first, and children before the object's own graphics, mirrors the draw
            // order.
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var hit = RaycastTree(children[i], root, point);
                if (hit != null)
                    return hit;
            }
        }
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled && g.RaycastTarget && g.HitTest(point))
                return g;
        }
        return null;
    }

    /// <summary>The nearest object from <paramref name="go"/> upwards with an enabled component of type T.</summary>
    public static GameObject? FindHandler<T>(GameObject go) where T : class
    {
        // The search starts at the object itself, so its own handler wins over a parent's.
        for (var g = go; g != null; g = g.Parent)
        {
            var components = g.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return g;
        }
        return null;
    }

    private void Send<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled)
                continue;
            // Caught per component, so one failing handler does not keep the event from the next.
            try
            {
                call(handler, _data);
            }
            catch (Exception e)
            {
                _context.ReportException(components[i].GetType().Name + "." + typeof(T).Name, e);
            }
        }
    }
}
