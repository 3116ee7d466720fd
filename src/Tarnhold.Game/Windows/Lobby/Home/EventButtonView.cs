using System.Collections;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Text;
using Tarnhold.Engine.Timing;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App.Settings;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// The daily event's button in the lobby: a badge with the number of waiting rewards and a
/// countdown to the daily reset. The reset is the midnight of the zone the stored language
/// picks; it is noticed when the zone's date changes, so a frame that skips the exact second
/// still shows the take marker.
/// </summary>
public sealed class EventButtonView : Component
{

    public GameObject? timeForRewardSlider;
    public Image? timeForRewardFill;
    public Label? timeForRewardText;
    public Label? CountOfNotification;
    public GameObject? TimeObject;
    public GameObject? NotificationObject;
    public GameObject? TakeObject;
    public Routine? _coroutine;
    public bool _isWorking;
    private readonly FilledText _timerText = new();

    /// <summary>Shows or hides the countdown bar and starts or stops its countdown.</summary>
    public void ShowSlider(bool show)
    {
        SetTimeObject(show);
        StopAllRoutines();
        _coroutine = null;
        timeForRewardSlider?.SetActive(show);
        _isWorking = show;
        if (!show)
            return;
        if (GameObject.ActiveInHierarchy)
            _coroutine = StartRoutine(UpdateTimer());
    }

    /// <summary>The countdown shows while <paramref name="status"/> holds, the take marker otherwise.</summary>
    public void SetTimeObject(bool status)
    {
        TimeObject?.SetActive(status);
        TakeObject?.SetActive(!status);
    }

    /// <summary>The badge: shown with the count from 1 on, hidden at 0.</summary>
    public void UpdateNotification(int count)
    {
        NotificationObject?.SetActive(count > 0);
        if (CountOfNotification != null)
            CountOfNotification.Text = LobbyNumbers.Plain(count);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        _coroutine = null;
    }

    /// <summary>Once a second: the time left to the zone's midnight; when the zone's date changes, the take marker.</summary>
    public IEnumerator UpdateTimer()
    {
        DateTime? startDate = null;
        var wait = new WaitForSeconds(1);
        while (_isWorking)
        {
            if (GameObject.ActiveInHierarchy)
            {
                var local = DailyResetClock.Local(Context.Time.GetUtcNow(), SettingKeys.Language.Get(Context.Settings, SettingKeys.ClockLanguageDefault));
                startDate ??= local.Date;
                if (local.Date != startDate.Value)
                {
                    SetTimeObject(false);
                    yield return null;
                    yield break;
                }
                var (h, m) = DailyResetClock.Left(local);
                // Written every second, changed once a minute: the same hours and minutes write nothing.
                timeForRewardText?.SetText(_timerText.Fill(StringTables.For(Context).Get(LobbyNumbers.SmartTable, LobbyNumbers.HoursAndMinutes), h, m));
                if (timeForRewardFill != null)
                    timeForRewardFill.FillAmount = DailyResetClock.DayGone(h, m);
            }
            yield return wait;
        }
    }
}
