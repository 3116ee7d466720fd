/*
 * Drives the battle client through a DriverFixture and checks that the views follow the model: one
 * view-model for a fight's lifetime, and a window refresh only at certain ticks. The fight tests
 * pass RecordingViewModels to the fixture as its factory, feed model records in with Add and Set,
 * let the host run, and then read the counters kept by each FightVM. StartAndRun comes before the
 * first record in every test, since records are applied to a running battle.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Tests.Battle.Model;

namespace Tarnhold.Game.Tests.Battle.Client;

public class ViewSyncTests
{
    /// <summary>Records what happens to each fight view-model the driver makes.</summary>
    private sealed class RecordingViewModels : IBattleObjectViewModels
    {
        /// <summary>
        /// Holds view-models in creation order and drops none, so a second creation for the same
        /// fight shows up as a second entry even after the first one is gone.
        /// </summary>
        public List<FightVM> Fights { get; } = new();

        public IFightViewModel CreateFieldFight(Fight fight) => Track(new FightVM(fight.Id));

        public IFightViewModel CreateTowerFight(TowerFight fight) => Track(new FightVM(fight.Id));

        public IFightViewModel CreateAmbushFight(AmbushFight fight) => Track(new FightVM(fight.Id));

        /// <summary>
        /// Only fights are recorded; bombs, mines and sandstorms go to the null factory, so they
        /// leave no trace in these tests.
        /// </summary>
        public IBombViewModel CreateBomb(AbilityBomb bomb, int tickCount) => new NullBattleObjectViewModels().CreateBomb(bomb, tickCount);

        public IBombViewModel CreateMine(AbilityMine mine, int tickCount) => new NullBattleObjectViewModels().CreateMine(mine, tickCount);

        public ISandStormViewModel CreateSandStorm(Vector2 coord) => new NullBattleObjectViewModels().CreateSandStorm(coord);

        private FightVM Track(FightVM vm)
        {
            Fights.Add(vm);
            return vm;
        }
    }

    private sealed class FightVM : IFightViewModel
    {
        public FightVM(string id) => Id = id;

        public string Id { get; }
        public int Engaged { get; private set; }
        public int Updates { get; private set; }
        public int Disengaged { get; private set; }

        /// <summary>
        /// The three calls are counted, not flagged, so a repeated Engage or Disengage shows as 2.
        /// </summary>
        public void Engage() => Engaged++;
        public void Update() => Updates++;
        public void Disengage() => Disengaged++;

        public void EnableAbilityAttacker(EAbilityType abilityType)
        {
        }

        public void EnableAbilityDefender(EAbilityType abilityType)
        {
        }
    }

    /// <summary>
    /// The write order is the record's layout: state byte, attacker, defender. The two strings are
    /// ids of cohorts, so those are added first.
    /// </summary>
    private static byte[] FieldFight(EFightState state, string attacker, string defender) =>
        Wire.Record().Byte((byte)state).Str(attacker).Str(defender).Bytes;

    [Fact]
    public void A_fight_gets_one_view_model_that_goes_in_the_tick_its_cohort_is_disposed()
    {
        var vms = new RecordingViewModels();
        using var f = new DriverFixture(viewModels: vms);
        f.StartAndRun();
        f.Add(EModelType.Cohort, "r1", Records.Cohort(ECohortState.Created, "p1", "null", 10, new Vector2(30, 30), new Vector2(40, 30)));
        f.Set(EModelType.Cohort, "r1", "state", w => w.TByte((byte)ECohortState.Running));
        f.Add(EModelType.Cohort, "r2", Records.Cohort(ECohortState.Created, "p3", "null", 10, new Vector2(31, 30), new Vector2(20, 30)));
        f.Set(EModelType.Cohort, "r2", "state", w => w.TByte((byte)ECohortState.Running));
        f.Add(EModelType.FieldFight, "f1", FieldFight(EFightState.Process, "r1", "r2"));
        // The condition never holds, so the host runs the whole half second.
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(0.5));

        var vm = Assert.Single(vms.Fights);
        Assert.Equal(1, vm.Engaged);
        Assert.InRange(vm.Updates, 3, 6);
        Assert.Equal(1, f.Driver.FightViewModelCount);

        f.Set(EModelType.Cohort, "r2", "state", w => w.TByte((byte)ECohortState.Disposed));
        // Read after the disposal is sent but before the host runs on, so the wait ends at the
        // first later tick. A view-model released one tick late would still show Disengaged as 0.
        int ticks = f.Battle.TickCount;
        f.Host.RunUntil(() => f.Battle.TickCount > ticks, TimeSpan.FromSeconds(1));
        Assert.Equal(1, vm.Disengaged);
        Assert.Equal(0, f.Driver.FightViewModelCount);
        Assert.Single(vms.Fights);
    }

    [Fact]
    public void The_battle_window_is_refreshed_at_ticks_5_15_25_and_not_at_10()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        int before = f.Shell.Window.Updates;
        var refreshedAt = new List<int>();
        // Stepping one frame at a time ties each refresh to the tick count reached in that frame.
        // Going on to 26 covers the refresh at 25 and would also expose one at 10 or 20.
        while (f.Battle.TickCount < 26)
        {
            int updates = f.Shell.Window.Updates;
            f.Host.RunFrames(1);
            if (f.Shell.Window.Updates > updates)
                refreshedAt.Add(f.Battle.TickCount);
        }
        Assert.True(f.Shell.Window.Updates > before);
        Assert.Equal(new[] { 5, 15, 25 }, refreshedAt);
    }

    [Fact]
    public void Teardown_disengages_every_fight_view_model()
    {
        var vms = new RecordingViewModels();
        using var f = new DriverFixture(viewModels: vms);
        f.StartAndRun();
        f.Add(EModelType.Cohort, "r1", Records.Cohort(ECohortState.Created, "p1", "null", 10, new Vector2(30, 30), new Vector2(40, 30)));
        f.Add(EModelType.Cohort, "r2", Records.Cohort(ECohortState.Created, "p3", "null", 10, new Vector2(31, 30), new Vector2(20, 30)));
        f.Add(EModelType.FieldFight, "f1", FieldFight(EFightState.Process, "r1", "r2"));
        f.Host.RunUntil(() => vms.Fights.Count == 1, TimeSpan.FromSeconds(1));
        // The fight is still in Process and no cohort was disposed, so the disengage can come only
        // from ending the loop.
        f.Driver.EndBattleLoop();
        Assert.Equal(1, vms.Fights[0].Disengaged);
        Assert.Equal(0, f.Driver.FightViewModelCount);
    }
}
