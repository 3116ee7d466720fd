namespace Tarnhold.Game.UI;

/// <summary>The canvas a window's view is parked under; it also names the folder its template is packaged in.</summary>
public enum EWindowCanvas
{
    Window = 0,
    Popup = 1,
}
