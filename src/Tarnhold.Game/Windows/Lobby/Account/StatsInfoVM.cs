using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>
/// The talents window: a page about the knight's talents and a reset of the spent points for a
/// price in gold, asked through a confirmation popup. The price is drawn once, when the window
/// opens, against the gold of that moment.
/// </summary>
public class StatsInfoVM : ViewModelBase<StatsInfoView>
{
    public StatsInfoVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>The reset price in gold.</summary>
    public int costOfReset;

    /// <summary>Keeps the price and draws the reset button or its grey twin; the level table is not read.</summary>
    public void InitWindow(int resetPrice, Dictionary<int, int>? levelPoints)
    {
        _ = levelPoints;
        costOfReset = resetPrice;
        view?.InitResetButton(resetPrice, gameCore?.metaPlayer?.GoldValue ?? 0);
    }

    protected override void OnEngage()
    {
        if (gameCore != null)
            AppAnalytics.TalentsScreen(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
        if (view == null)
            return;
        view.OnClickBackButton += BackButton;
        view.OnClickResetButton += ResetSkills;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnClickBackButton -= BackButton;
        view.OnClickResetButton -= ResetSkills;
    }

    /// <summary>Back to the lobby with a profile refresh.</summary>
    public void BackButton()
    {
        if (gameCore != null)
            gameCore.Forget(gameCore.OpenLobby(true), "GameCore.OpenLobby");
        Disengage();
    }

    /// <summary>The confirmation popup over this window.</summary>
    public void ResetSkills() => gameCore?.SetConfirmPopup(costOfReset);
}
