using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App;

namespace Tarnhold.Game.UI;

/// <summary>
/// The way out of a window whose screen is not built yet: a popup closes itself, a full window
/// goes back to the lobby with a profile refresh. It sits on the close button of the minimal
/// template, so no window the player reaches leaves them without a way on.
/// </summary>
public sealed class CloseWindowButton : Component
{
    protected override void OnEnable() =>
        ViewsHelper.AddButtonEvent(GameObject.GetComponent<Button>(), Close, ESoundType.BackButton, playAnimation: true);

    protected override void OnDisable() => ViewsHelper.RemoveButtonEvent(GameObject.GetComponent<Button>(), needDoKill: true);

    private void Close()
    {
        var core = Context.Scenes.Active.Find(GameInstaller.GameCoreObjectName)?.GetComponent<GameCore>();
        var windows = core?.windowsState;
        var view = ViewOf(GameObject);
        if (core == null || windows == null || view == null)
            return;
        foreach (var popup in windows.ActivePopupWindows)
        {
            if (popup.WindowView == view)
            {
                popup.Disengage();
                return;
            }
        }
        core.ReturnToLobby();
    }

    private static ViewBase? ViewOf(GameObject? go)
    {
        for (; go != null; go = go.Parent)
        {
            var view = go.GetComponent<ViewBase>();
            if (view != null)
                return view;
        }
        return null;
    }
}
