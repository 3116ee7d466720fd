/*
 * Turns button presses into one awaited answer. WaitForUserAction resets the confirmed field and
 * polls it frame by frame, while CancelSelection and ConfirmSelection write it. The wait needs an
 * engaged popup, because the loop ends as soon as the popup is closed.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>
/// The typed confirmation of a save-data choice. A matching word confirms and closes the selector
/// under it; cancel, or the popup closed any other way, answers cancel.
/// </summary>
public class SaveDataSelectConfirmVM : TypedConfirmVM<SaveDataSelectConfirmViev>
{
    public SaveDataSelectConfirmVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public EConfirmAction confirmed;

    public override void CancelSelection()
    {
        confirmed = EConfirmAction.cancel;
        Disengage();
    }

    public override void ConfirmSelection()
    {
        if (view == null)
            return;
        // A wrong word leaves the field at not, so the wait goes on and the player can type again.
        if (!TypedWordMatches(view))
            return;
        // This popup stays open here; the waiting method sees the answer, reports it and then
        // closes it.
        confirmed = EConfirmAction.confirmed;
        gameCore?.windowsState?.GetWindow<SaveDataSelectorPopupVM>()?.Disengage();
    }

    public async Task<EConfirmAction> WaitForUserAction(bool isLocalData)
    {
        // An answer left from an earlier wait would otherwise end the loop at once.
        confirmed = EConfirmAction.not;
        while (confirmed == EConfirmAction.not && IsEngaged)
            await _canvas!.Context.Scheduler.NextFrame();
        var answer = confirmed == EConfirmAction.confirmed ? EConfirmAction.confirmed : EConfirmAction.cancel;
        if (answer == EConfirmAction.confirmed)
        {
            var rating = gameCore?.GetPlayerRating() ?? PlayerRating.Bucket(0);
            var id = gameCore?.GetPlayerDeviceID() ?? string.Empty;
            if (isLocalData)
                AppAnalytics.SavingProgressDeviceConfirm(rating, id);
            else
                AppAnalytics.SavingProgressCloudConfirm(rating, id);
        }
        Disengage();
        return answer;
    }
}
