using System.Numerics;
using Tarnhold.Engine;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// Whether a screen point lies on the display over the map: the top-most raycast target of the
/// event system belongs to the window or the popup canvas. What is drawn on the world and back
/// canvases (the map's own labels, the menu background) does not count.
/// </summary>
public static class UserInterfaceHit
{
    public static Func<Vector2, bool> For(EngineContext context)
    {
        var events = UiSystem.For(context).Events;
        return point => IsOnDisplay(events.Raycast(point));
    }

    public static bool IsOnDisplay(Graphic? hit)
    {
        for (GameObject? g = hit?.GameObject; g != null; g = g.Parent)
        {
            var canvas = g.GetComponent<Canvas>();
            if (canvas != null)
                return canvas.CanvasName == Canvas.Window || canvas.CanvasName == Canvas.Popup;
        }
        return false;
    }
}
