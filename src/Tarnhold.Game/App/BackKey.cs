using Tarnhold.Engine.Input;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.App;

/// <summary>
/// The desktop's back key: Escape presses the back or close button of the topmost popup, as a
/// phone's back key would, so the popup closes exactly as the button closes it (its sound, its
/// handler). A popup without such a button, like the connection popup, ignores the key; the
/// floating hint is not a popup the player closes and is looked past.
/// </summary>
public sealed class BackKey : Component
{
    /// <summary>The names the templates give a popup's way back (a confirmation's cancel is its way back).</summary>
    private static readonly string[] ButtonNames = { "CloseButton", "BackButton", "CancelButton" };

    public WindowsState? windowsState;

    protected override void Update()
    {
        if (windowsState == null || !Context.Input.WentKeyDown(EKey.Escape))
            return;
        var button = TopPopupBackButton(windowsState);
        button?.Press();
    }

    /// <summary>The back or close button of the popup drawn on top of all others, or null.</summary>
    public static Button? TopPopupBackButton(WindowsState windows)
    {
        var canvas = windows.PopupCanvas;
        if (canvas == null)
            return null;
        var children = canvas.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var root = children[i];
            if (!root.ActiveInHierarchy)
                continue;
            var view = root.GetComponent<ViewBase>();
            if (view == null || view is HelpsWordsPopupView)
                continue;
            return FindBackButton(root);
        }
        return null;
    }

    private static bool IsBackName(string name)
    {
        foreach (var known in ButtonNames)
        {
            if (string.Equals(known, name, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    private static Button? FindBackButton(GameObject go)
    {
        if (!go.ActiveInHierarchy)
            return null;
        var button = go.GetComponent<Button>();
        if (button != null && button.IsInteractable() && IsBackName(go.Name))
            return button;
        var children = go.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindBackButton(children[i]);
            if (found != null)
                return found;
        }
        return null;
    }
}
