/*
 * Closes the popup on back or confirm, listening to the view's two events from engage to
 * disengage.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>The tester-chat popup: confirm opens the chat's address and closes; either back button closes.</summary>
public class TelegramPopupVM : ViewModelBase<TelegramPopupView>
{
    public TelegramPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    protected override void OnEngage()
    {
        if (view == null)
            return;
        view.OnClickBack += GoToBack;
        view.OnClickConfirm += GoToTelegram;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnClickBack -= GoToBack;
        view.OnClickConfirm -= GoToTelegram;
    }

    public void GoToBack() => Disengage();

    public void GoToTelegram()
    {
        // The chat is asked for before the popup closes; without a controller nothing opens, but
        // the popup still closes.
        gameCore?.OpenTelegramChat();
        Disengage();
    }
}
