using System.Collections;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Text;
using Tarnhold.Engine.Timing;
using Tarnhold.Game.App.Settings;

namespace Tarnhold.Game.Windows.Lobby.Store;

// The countdown to the daily reset: midnight at UTC−8 for English players, UTC+3 otherwise,
// written in hours and minutes once a minute. Reaching the reset does not reload the store.
public partial class StoreView
{
    public const float TimerStepSeconds = 60f;

    private Routine? _timer;
    private readonly FilledText _timerText = new();

    /// <summary>Hours and minutes to the next reset from a time in the reset's zone; seconds are ignored.</summary>
    public static (int Hours, int Minutes) TimeToReset(DateTime zoned) =>
        zoned.Minute == 0 ? (24 - zoned.Hour, 0) : (23 - zoned.Hour, 60 - zoned.Minute);

    /// <summary>The time now in the reset's zone for a stored language.</summary>
    public static DateTime ResetZoneNow(DateTimeOffset utcNow, string language) =>
        utcNow.UtcDateTime.AddHours(language == "EN" ? -8 : 3);

    private void StartTimer()
    {
        StopTimer();
        if (GameObject.ActiveInHierarchy)
            _timer = StartRoutine(UpdateTimer());
    }

    private void StopTimer()
    {
        _timer?.Stop();
        _timer = null;
    }

    private IEnumerator UpdateTimer()
    {
        var step = new WaitForSeconds(TimerStepSeconds);
        while (true)
        {
            var zoned = ResetZoneNow(Context.Time.GetUtcNow(), SettingKeys.Language.Get(Context.Settings, SettingKeys.ClockLanguageDefault));
            var (hours, minutes) = TimeToReset(zoned);
            var text = _timerText.Fill(StringTables.For(Context).Get("SmartStrings", "TournamentSummarizeTimerHM"), hours, minutes);
            if (timerForActionText != null)
            {
                timerForActionText.RichText = false;
                timerForActionText.SetText(text);
            }
            yield return step;
        }
    }
}
