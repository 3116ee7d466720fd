using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>
/// The talent reset's confirmation over the talents window. Confirming sends the reset and closes
/// the popup at once; the answer brings the lobby back. Cancel closes only the popup.
/// </summary>
public class ConfrimResetStatsPopupVM : TwoButtonPopupVM<ConfrimResetStatsPopupView>
{
    public ConfrimResetStatsPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>The price of the reset, written by the controller; only the analytics event reads it.</summary>
    public int resetMoneyCost;

    public void SetCostOfReset(int cost) => resetMoneyCost = cost;

    protected override void OnBackPressed() => CancelButton();

    protected override void OnConfirmPressed() => ResetSkills();

    public void CancelButton() => Disengage();

    public void ResetSkills()
    {
        if (gameCore != null)
        {
            AppAnalytics.ResetTalents(resetMoneyCost, gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
            gameCore.ResetSkills();
        }
        Disengage();
    }
}
