using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>
/// What the rename and avatar popups share: back closes the popup, and a change the player can pay
/// for is reported (as paid where it costs gold), applied, shown in the settings popup and the lobby,
/// and the popup closes. The player's record takes the gold and gives it back when the server refuses.
/// </summary>
public abstract class PaidChangeVM<TView> : TwoButtonPopupVM<TView>
    where TView : PaidChangeView
{
    protected PaidChangeVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public void GoToBack()
    {
        gameCore?.DisableHelpsWords();
        Disengage();
    }

    protected sealed override void OnBackPressed() => GoToBack();

    /// <summary>True when the gold is strictly more than the price, as the confirm button shows it.</summary>
    protected static bool CanPay(int cost, int gold) => cost < gold;

    /// <summary>Reports the change, applies it, refreshes the settings popup and the lobby, and closes.</summary>
    protected void Buy(int cost, Action<int, string, string> reportPaid, Action<string, string> reportFree, Action apply)
    {
        if (gameCore == null)
            return;
        if (cost != 0)
            reportPaid(cost, gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
        else
            reportFree(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
        apply();
        gameCore.UpdateSettingsPopup();
        gameCore.UpdateLobby();
        Disengage();
    }
}
