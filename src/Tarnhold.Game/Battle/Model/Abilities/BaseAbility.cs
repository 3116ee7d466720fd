using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Base of the battle abilities: who played it, in which battle, its kind and the server's id.</summary>
public abstract class BaseAbility
{
    /// <summary>How long a timed mark stays on a cohort, in ms of real time.</summary>
    public const int MarkDurationMs = 3000;

    protected BaseAbility(BattlePlayer player, Battle battle, EAbilityType type, string id)
    {
        _player = player;
        _battle = battle;
        Type = type;
        Id = id;
    }

    protected readonly BattlePlayer _player;
    protected readonly Battle _battle;

    public EAbilityType Type { get; }

    public string Id { get; }

    public BattlePlayer Player => _player;

    /// <summary>
    /// Adds the cohort to the set and takes it out again after <paramref name="durationMs"/> of
    /// real time, whatever the battle's speed. Each mark has its own timer: marking a cohort twice
    /// takes it out when the first timer ends. The timers end with the battle.
    /// </summary>
    protected void Mark(HashSet<Cohort> set, Cohort? cohort, int durationMs)
    {
        if (cohort == null)
            return;
        set.Add(cohort);
        if (durationMs <= 0)
        {
            set.Remove(cohort);
            return;
        }
        var unmark = new TimedUnmark(set, cohort, _battle.Services.Log);
        _battle.Services.Scheduler.DelayMs(durationMs, realtime: true, _battle.Lifetime).ContinueWith(
            TimedUnmark.Run, unmark, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Takes one cohort out of one set when its timer completes on the frame loop.</summary>
    private sealed class TimedUnmark(HashSet<Cohort> set, Cohort cohort, ILog log)
    {
        public static void Run(Task wait, object? state)
        {
            if (wait.Status != TaskStatus.RanToCompletion || state is not TimedUnmark unmark)
                return;
            try
            {
                unmark.Remove();
            }
            catch (Exception e)
            {
                unmark.Fail(e);
            }
        }

        private void Remove() => set.Remove(cohort);

        private void Fail(Exception e)
        {
            log.Exception("BaseAbility.Mark", e);
            AppAnalytics.ReportError("exception_battle_tick");
        }
    }
}
