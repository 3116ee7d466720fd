using System.Collections;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Timing;
using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Offers;

namespace Tarnhold.Game.Battle.Client;

// The start countdown, the tick loop, the per-frame cohort glide, the seconds counter and offers.
public sealed partial class BattleDriver
{
    private IEnumerator BattleStartCountdown()
    {
        var battle = _battle;
        if (battle == null || _timerBeforeBattle == null)
        {
            Log.Error("Error in BattleDriver.BattleStartCountdown");
            Log.Error("_battle or _timerBeforeBattle is NULL");
            yield break;
        }
        // The model's own copy is left as the setup gave it; the countdown counts its own.
        float millisecondsToBattle = battle.MillisecondsToBattle;
        while (millisecondsToBattle > 0f)
        {
            _timerBeforeBattle.Update(BattlePacing.CountdownSeconds(millisecondsToBattle));
            millisecondsToBattle -= 1000f;
            yield return new WaitForSeconds(1.0);
        }
        if (battle != _battle || _battleVisualState != EBattleVisualState.ViewInit)
            yield break;
        _timerBeforeBattle.Disengage();
        _shell.ShowBattleWindow();
        StartBattle();
        try
        {
            if (IsTournament)
                AppAnalytics.TournamentEnterToBattle(_shell.GetPlayerRating(), _shell.GetPlayerDeviceID(), _shell.CurrentTournamentType);
            else
                AppAnalytics.ScreenBattleWithParams(_shell.GetPlayerRating(), _shell.GetPlayerDeviceID());
            _shell.StartBattleMusic();
        }
        catch (Exception e)
        {
            Log.Exception("BattleDriver.BattleStartCountdown", e);
            AppAnalytics.ReportError(AnalyticsErrorCodes.BattleStartCountdown);
        }
    }

    private void StartBattle()
    {
        if (_battle == null)
            return;
        _battleVisualState = EBattleVisualState.Process;
        _battle.TickCount = 0;
        ShowMapWhole();
        _loopProcess = StartRoutine(BattleLoopTick());
        _movesCohorts = StartRoutine(UpdateCohortsPosition());
        if (_cohortPathMaker != null)
            _cohortPathMaker.playerIsLive = true;
        _isLost = false;
        _isBattleEndHandled = false;
        _secondsOfBattle = 0;
        timerForAnalytics = StartRoutine(TimerForAnalytics());
        Context.Settings.SetString(BattleSettingKeys.BattleStatus, "begin");
        Context.Settings.SetInt(BattleSettingKeys.BattleTime, 0);
    }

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
            var battle = _battle;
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
                Log.Exception("BattleDriver.BattleLoopTick", e);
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
        var window = _shell.BattleWindow;
        window?.SetConnectionStatus(BattlePacing.ConnectionLevel(ping), BattlePacing.IsGoodConnection(countDelta));
    }

    private const int CohortPrefetchAhead = 8;

    private IEnumerator UpdateCohortsPosition()
    {
        while (true)
        {
            var battle = _battle;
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

    private void OnCohortCoordsRecalculated(object? sender, EventArgs e) => _timeMoveCohort = 0f;

    private IEnumerator TimerForAnalytics()
    {
        var second = new WaitForSeconds(1.0);
        while (_battleVisualState != EBattleVisualState.End)
        {
            _secondsOfBattle++;
            Context.Settings.SetInt(BattleSettingKeys.BattleTime, _secondsOfBattle);
            yield return second;
        }
    }

    private void ActionOnCreateAbilities(AbilityOffer abilityOffer)
    {
        var list = new List<EAbilityType>();
        foreach (var a in abilityOffer.Abilities)
            if (a != null)
                list.Add(a.Type);
        createAbilitiesRoutine = StartRoutine(CreateAbilities(abilityOffer, list));
    }

    private IEnumerator CreateAbilities(AbilityOffer offer, List<EAbilityType> abilities)
    {
        yield return new WaitForSeconds(offer.TimeToOfferMS / 1000.0);
        _battleWindow?.ShowAbilities(abilities, offer);
    }
}
