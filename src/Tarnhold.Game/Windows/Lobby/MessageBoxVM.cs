/*
 * Passes a text to the view and closes the box when its accept button is pressed, listening from
 * engage to disengage.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>A one-button message box; its button closes it.</summary>
public class MessageBoxVM : ViewModelBase<MessageBoxView>
{
    public MessageBoxVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>
    /// Without a view the text is dropped, not kept for later.
    /// </summary>
    public void InitWindow(string text) => view?.InitWindow(text);

    protected override void OnEngage()
    {
        if (view != null)
            view.OnAcceptButtonClick += CloseWindow;
    }

    protected override void OnDisengage()
    {
        if (view != null)
            view.OnAcceptButtonClick -= CloseWindow;
    }

    public void CloseWindow() => Disengage();
}
