using System.Collections;
using Tarnhold.Engine;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Timing;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Settings;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// The battle's running time: the start countdown, the tick loop, the per-frame cohort glide and
/// the seconds counter. It owns their routines and the glide's timing.
/// </summary>
internal sealed class DriverLoop
{
    private const int CohortPrefetchAhead = 8;

    private readonly BattleDriver _driver;
    private Routine? _loopProcess;
    private Routine? _movesCohorts;
    private Routine? timerForAnalytics;
    private float _timeMoveCohort;
    private bool _isClientOvertaking;
    private int _secondsOfBattle;

    public DriverLoop(BattleDriver driver) => _driver = driver;

    private EngineContext Context => _driver.Context;

    public IEnumerator BattleStartCountdown()
    {
        var battle = _driver.Battle;
        var countdown = _driver.Countdown;
        var log = _driver.Log;
        if (battle == null || countdown == null)
        {
            log.Error("Error in BattleDriver.BattleStartCountdown");
            log.Error("_battle or _timerBeforeBattle is NULL");
            yield break;
        }
        // The model's own copy is left as the setup gave it; the countdown counts its own.
        float millisecondsToBattle = battle.MillisecondsToBattle;
        while (millisecondsToBattle > 0f)
        {
            countdown.Update(BattlePacing.CountdownSeconds(millisecondsToBattle));
            millisecondsToBattle -= 1000f;
            yield return new WaitForSeconds(1.0);
        }
        if (battle != _driver.Battle || _driver.VisualState != EBattleVisualState.ViewInit)
            yield break;
        countdown.Disengage();
        var shell = _driver.Shell;
        shell.ShowBattleWindow();
        _driver.StartBattle();
        try
        {
            if (_driver.IsTournament)
                AppAnalytics.TournamentEnterToBattle(shell.GetPlayerRating(), shell.GetPlayerDeviceID(), shell.CurrentTournamentType);
            else
                AppAnalytics.ScreenBattleWithParams(shell.GetPlayerRating(), shell.GetPlayerDeviceID());
            shell.StartBattleMusic();
        }
        catch (Exception e)
        {
            log.Exception("BattleDriver.BattleStartCountdown", e);
            AppAnalytics.ReportError(AnalyticsErrorCodes.BattleStartCountdown);
        }
    }

    /// <summary>Starts the tick loop and the glide (their first passes run at once) and the seconds counter.</summary>
    public void Start()
    {
        _loopProcess = _driver.StartRoutine(BattleLoopTick());
        _movesCohorts = _driver.StartRoutine(UpdateCohortsPosition());
        _secondsOfBattle = 0;
        timerForAnalytics = _driver.StartRoutine(TimerForAnalytics());
    }

    public void StopLoop()
    {
        _loopProcess?.Stop();
        _loopProcess = null;
    }

    public void StopCohortGlide()
    {
        _movesCohorts?.Stop();
        _movesCohorts = null;
    }

    public void StopSecondsCounter()
    {
        timerForAnalytics?.Stop();
        timerForAnalytics = null;
    }

    public void OnCohortCoordsRecalculated(object? sender, EventArgs e) => _timeMoveCohort = 0f;

    /// <summary>
    /// One tick every 0.1 s less the tick's own time, measured in real time. While the client is
    /// behind the server, the next tick runs on the next frame until the lag is used up or the
    /// client has reached the server's last known tick.
    /// </summary>
    private IEnumerator BattleLoopTick()
    {
        // One wait for the whole loop, set anew after each tick: a tick allocates nothing.
        var tickWait = new WaitForSecondsRealtime(0);
        while (true)
        {
            var battle = _driver.Battle;
            if (battle == null || battle.State == EBattleState.End)
                yield break;
            double before = Context.Clock.RealtimeSinceStartup;
            try
            {
                battle.Tick();
            }
            catch (Exception e)
            {
                // A fault in one tick is reported; the battle goes on with the next one.
                _driver.Log.Exception("BattleDriver.BattleLoopTick", e);
                AppAnalytics.ReportError("exception_battle_tick");
            }
            double wait = BattlePacing.WaitAfterTick(Context.Clock.RealtimeSinceStartup - before);
            // The catch-up stops where the client would pass the server, whatever lag is left.
            if (battle.serverDeltaTime > 0f && !battle.MayCatchUp())
                battle.serverDeltaTime = 0f;
            float lag = battle.serverDeltaTime;
            bool catchingUp = BattlePacing.CatchUp(ref lag, wait);
            battle.serverDeltaTime = lag;
            if (catchingUp)
            {
                _isClientOvertaking = true;
                yield return null;
                continue;
            }
            _isClientOvertaking = false;
            SetConnectStatus(battle.ServerPing, battle.TickDifference);
            if (wait <= 0.0)
                yield return null;
            else
                yield return tickWait.Again(wait);
        }
    }

    private void SetConnectStatus(int ping, int countDelta)
    {
        var window = _driver.Shell.BattleWindow;
        window?.SetConnectionStatus(BattlePacing.ConnectionLevel(ping), BattlePacing.IsGoodConnection(countDelta));
    }

    private IEnumerator UpdateCohortsPosition()
    {
        while (true)
        {
            var battle = _driver.Battle;
            if (battle == null)
                yield break;
            float t = _isClientOvertaking ? 1f : _timeMoveCohort / BattlePacing.LoopPeriod;
            var cohorts = battle.Cohorts;
            for (int k = 0; k < cohorts.Count; k++)
            {
                // Thousands of cohorts and their views lie scattered over the heap: the cohort a few
                // steps on is asked for first, and its view once the cohort has come.
                if (k + CohortPrefetchAhead < cohorts.Count)
                    CacheHint.Prefetch(cohorts[k + CohortPrefetchAhead]);
                if (k + CohortPrefetchAhead / 2 < cohorts.Count)
                    CacheHint.Prefetch(cohorts[k + CohortPrefetchAhead / 2]?.View);
                // Nearer still, the view has come: the transform it moves.
                if (k + CohortPrefetchAhead / 4 < cohorts.Count && cohorts[k + CohortPrefetchAhead / 4]?.View is BaseCohortView near)
                    near.PrefetchMovedParts();
                var c = cohorts[k];
                if (c != null && c.State == ECohortState.Running)
                    c.MoveSprite(t);
            }
            _timeMoveCohort += Context.Clock.DeltaTime;
            yield return null;
        }
    }

    private IEnumerator TimerForAnalytics()
    {
        var second = new WaitForSeconds(1.0);
        while (_driver.VisualState != EBattleVisualState.End)
        {
            _secondsOfBattle++;
            SettingKeys.BattleTime.Set(Context.Settings, _secondsOfBattle);
            yield return second;
        }
    }
}
