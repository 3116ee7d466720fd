/*
 * Fills two columns from the account data and then waits for a press, so the caller gets the
 * choice as a plain return value. The view's events call the handlers bound in OnEngage, and these
 * write _userAction, which WaitUserAction polls once a frame. The popup must already be engaged
 * when the wait starts, or the loop ends at once with cancel.
 */
using System.Globalization;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta.Records.Account;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>
/// The save-data selector: the device's and the cloud's progress side by side; the player keeps
/// one. It stays open under the typed confirmation; back, or closing it any other way, answers
/// cancel.
/// </summary>
public class SaveDataSelectorPopupVM : ViewModelBase<SaveDataSelectorPopupView>
{
    public SaveDataSelectorPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public ESaveDataSelector _userAction;

    protected override void OnEngage()
    {
        if (view == null)
            return;
        view.OnClickLocalData += SelectLocalData;
        view.OnClickCloudData += SelectCloudData;
        view.OnClickAgreementButton += OfferInfo;
        view.OnClickBackButton += BackButtonLogic;
    }

    /// <summary>
    /// Takes off the same four handlers OnEngage added; one left behind would run twice per press
    /// after the next engage.
    /// </summary>
    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnClickLocalData -= SelectLocalData;
        view.OnClickCloudData -= SelectCloudData;
        view.OnClickAgreementButton -= OfferInfo;
        view.OnClickBackButton -= BackButtonLogic;
    }

    public async Task<ESaveDataSelector> WaitUserAction(GetAccountsInfoToChooseResponse accounts)
    {
        if (view != null)
        {
            var local = accounts.value.local;
            var remote = accounts.value.remote;
            // A device save without a change date shows the current local time, while a cloud save
            // without one goes through ParseDate, gives null and shows a dash.
            var localDate = string.IsNullOrEmpty(local.last_change_date) ? _canvas!.Context.Time.GetLocalNow().DateTime : ParseDate(local.last_change_date);
            view.SetLocalData(DateCell(localDate), Gold(local.gold), Count(local.used_skill_points_count), Count(local.free_skill_points_count));
            view.SetCloudData(DateCell(ParseDate(remote.last_change_date)), Gold(remote.gold), Count(remote.used_skill_points_count), Count(remote.free_skill_points_count));
        }
        // Clears the previous choice, which would otherwise be returned without waiting.
        _userAction = ESaveDataSelector.none;
        while (_userAction == ESaveDataSelector.none && IsEngaged)
            await _canvas!.Context.Scheduler.NextFrame();
        return _userAction == ESaveDataSelector.none ? ESaveDataSelector.cancel : _userAction;
    }

    /// <summary>
    /// Ends the wait but leaves the popup open, unlike BackButtonLogic, which closes it too.
    /// </summary>
    public void SelectLocalData()
    {
        AppAnalytics.SavingProgressDevice(Rating, DeviceId);
        _userAction = ESaveDataSelector.local;
    }

    public void SelectCloudData()
    {
        AppAnalytics.SavingProgressCloud(Rating, DeviceId);
        _userAction = ESaveDataSelector.cloud;
    }

    public void OfferInfo() => gameCore?.OpenOfferInfoPopup();

    public void BackButtonLogic()
    {
        _userAction = ESaveDataSelector.cancel;
        gameCore?.UpdateSettingsPopup();
        Disengage();
    }

    /// <summary>
    /// Without a game core the analytics calls still get values: the bucket for a rating of 0 and
    /// an empty id.
    /// </summary>
    private string Rating => gameCore?.GetPlayerRating() ?? PlayerRating.Bucket(0);
    private string DeviceId => gameCore?.GetPlayerDeviceID() ?? string.Empty;

    // Round-trip text: UTC stays UTC, an offset becomes local time, neither is taken as it is.
    private static DateTime? ParseDate(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date) ? date : null;

    /// <summary>
    /// Drops the time of day and puts the date into a localized sentence; 5 March 2024 is passed in
    /// as 05.03.2024.
    /// </summary>
    private string DateCell(DateTime? date)
    {
        var text = date?.ToString("dd.MM.yyyy", CultureInfo.InvariantCulture) ?? "—";
        return StringTables.For(_canvas!.Context).GetSmart("SmartStrings", "SaveDataSelectorDate", text);
    }

    /// <summary>
    /// Groups thousands with commas and writes at least two digits: 12500 gives 12,500 and 7 gives
    /// 07.
    /// </summary>
    private static string Gold(int gold) => gold.ToString("0,0", CultureInfo.InvariantCulture);

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);
}
