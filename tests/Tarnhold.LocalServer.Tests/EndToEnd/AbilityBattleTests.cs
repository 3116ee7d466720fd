/*
 * Plays one guest battle against both local servers until the client's model has shown all 22
 * abilities. Two things run side by side: the offer handler picks an ability not picked before,
 * and a polling loop asks Shows about each type and remembers every success. The sets of chosen
 * and seen types outlive the flow, so a run that stalls can report how far each side got. The log,
 * malformed count and greeting are judged only after the battle is closed.
 */
using Tarnhold.Engine.Logging;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Battle.Protocol.Chat;
using Tarnhold.Game.Battle.Protocol.Offers;
using Tarnhold.LocalServer.Battle;
using Tarnhold.LocalServer.Meta;
using Tarnhold.Maps;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.LocalServer.Tests.EndToEnd;

/// <summary>
/// A guest's battle in which every one of the 22 abilities is offered, chosen and played by the
/// local battle server; the client's model shows each one's effect as the server's events arrive,
/// and the bot's greeting arrives in the chat.
/// </summary>
public sealed class AbilityBattleTests
{
    private static LocalServerOptions EveryAbility() => new()
    {
        Meta = new MetaServerOptions { MatchingMs = 300, FullMs = 200, CountdownMs = 300, ResultNotReadyPolls = 1 },
        Battle = new BattleServerOptions
        {
            Level = 0, CountdownMs = 500, BotThinkTicks = 0, OfferEveryTicks = 3, OfferEveryAbility = true, AbilityTicks = 100000,
            StormTimeToStart = 600, TowerShootRadius = 0,
        },
    };

    /// <summary>What the client's model shows once each ability has acted; timed marks count if they were ever seen.</summary>
    private static bool Shows(BattleModel battle, EAbilityType type)
    {
        // SelfPlayer must already be set, which holds because the polling starts only after
        // JoinMatchAsync has waited for the setup.
        var self = battle.SelfPlayer!;
        var abilities = self.AbilityContainer;
        // An ability missing from the container counts as not shown. This comes first so that the
        // arms below can use the ability without a null check, and it is the whole test for types
        // that fall to the last arm.
        if (abilities.GetByType(type) == null)
            return false;
        // Most arms want an exact count or value, so a state can match at one poll and not at the
        // next. The caller therefore records a match once and does not ask again. In the Bait arm
        // the count is tested first, which keeps Bears[0] in range.
        return type switch
        {
            EAbilityType.BrotherHood => abilities.Get<BrotherHoodAbility>()!.cohorts.Count == 1,
            EAbilityType.Diplomacy => abilities.Get<DiplomacyAbility>()!.cohorts.Count == 1,
            EAbilityType.Forester => abilities.Get<ForesterAbility>()!.cohorts.Count == 1,
            EAbilityType.LongKnives => abilities.Get<LongKnivesAbility>()!.RadiusMultiplayer == 1.5f,
            EAbilityType.GodShield => abilities.Get<GodShieldAbility>()!.Cohorts.Count == 1,
            EAbilityType.Feat => battle.Bombs.Count == 1,
            EAbilityType.FireSteps => abilities.Get<FireStepsAbility>() is { fireDurationMs: 3000f } steps && steps.Cohorts.Count == 1 && steps.BurnCohorts.Count == 1,
            EAbilityType.Marauder => abilities.Get<MarauderAbility>()!.cohorts.Count == 1,
            EAbilityType.LongBow => AnyTowerShootsAt(battle, 15f),
            EAbilityType.FastBoots => self.GetSpeedForGround(ECellGroundType.field) == 1.1f && abilities.Get<FastBootsAbility>()!.Cohorts.Count == 1,
            EAbilityType.FightSpirit => abilities.Get<FightSpiritAbility>()!.Cohorts.Count == 1,
            EAbilityType.Snare => battle.AmbushFights.Count > 0,
            EAbilityType.Traps => abilities.Get<TrapsAbility>() is { } traps && traps.TrapsCoords.Count == 2 && traps.Cohorts.Count == 1,
            EAbilityType.Uppercut => battle.UppercutFights.Count > 0,
            EAbilityType.Spirits => abilities.Get<SpiritsAbility>() is { } spirits && spirits.towerSpirits.Count == 1 && spirits.SpiritedCohorts.Count == 1,
            EAbilityType.Sapper => abilities.Get<SapperAbility>()!.Cohorts.Count == 1 && battle.Mines.Count == 1,
            EAbilityType.Bait => battle.BaitBears.Count == 1 && battle.BaitBears.Bears[0].State == EBaitBearState.patrol,
            // GoldRush and LuckyPari change nothing on the client; Partisans, Obsessed and ArrowRain show only on views.
            _ => true,
        };
    }

    private static bool AnyTowerShootsAt(BattleModel battle, float distance)
    {
        foreach (var t in battle.Map!.Towers)
        {
            // Exact float equality works only while the model holds the very value passed in, such
            // as 15f, with no rounding on the way.
            if (t.ShotDistance == distance)
                return true;
        }
        return false;
    }

    [Fact]
    public async Task EveryAbilityIsChosenPlayedAndSeenInTheClientsModel()
    {
        await using var rig = await ClientRig.StartGuest(EveryAbility());
        var host = rig.Host;
        var meta = rig.Meta!;

        var seen = new HashSet<EAbilityType>();
        var chosen = new HashSet<EAbilityType>();
        BattleMessage? greeting = null;
        var flow = host.Start(async () =>
        {
            await rig.SignInAsync();
            // The callback runs before JoinMatchAsync starts waiting for the setup, so offers and
            // chat that arrive during that wait are not missed.
            var (_, battle) = await rig.JoinMatchAsync(b =>
            {
                b.OnAbilitiesOffered += offer => Choose(b, offer, chosen);
                b.OnChatMessageReceived += m => greeting = m;
            });
            // The loop has no limit of its own: if one ability never shows, the five-minute limit
            // on the host's run below ends the wait.
            while (seen.Count < 22)
            {
                foreach (var type in Enum.GetValues<EAbilityType>())
                {
                    if (!seen.Contains(type) && Shows(battle, type))
                        seen.Add(type);
                }
                // A short pause lets the host run frames and bring in events, yet polls often
                // enough to catch marks that last only a while.
                await Task.Delay(5);
            }
        });
        bool finished = await host.RunUntilAsync(() => flow.IsCompleted, TimeSpan.FromMinutes(5));
        rig.CloseBattle();
        // Awaiting a faulted flow rethrows its own exception, which tells more than the assertion
        // below. An unfinished flow is not awaited, as that could hang; it fails on the next
        // assertion with both sets listed.
        if (flow.IsFaulted)
            await flow;

        Assert.True(finished, "seen " + string.Join(", ", seen) + "; chosen " + string.Join(", ", chosen));
        Assert.Equal(22, seen.Count);
        Assert.Equal(0, rig.BattleServer.MalformedCount);
        Assert.False(host.Log.Contains("Error in", ELogLevel.Error), string.Join("\n", host.Log.Lines));
        Assert.True(rig.ServerLog.Contains("played ability 21 as "));
        Assert.NotNull(greeting);
        Assert.Equal(["gl hf", ":shield:"], greeting.Parts.Select(p => p.Content));
        Assert.Equal(meta.UUID, greeting.TargetLocalUid);
    }

    /// <summary>The first offered ability the side has not chosen yet.</summary>
    private static void Choose(BattleModel battle, AbilityOffer offer, HashSet<EAbilityType> chosen)
    {
        // Add both tests and records: it returns false for a type picked earlier. With A already
        // chosen, an offer of A, null, B sends B. If nothing in the offer is new, no command goes
        // out.
        foreach (var entry in offer.Abilities)
        {
            if (entry != null && chosen.Add(entry.Type))
            {
                battle.SendAbilityChoiceCommand(entry.Type);
                // Stopping here keeps it to one choice per offer; going on would mark further
                // types as chosen and they would be passed over in later offers.
                return;
            }
        }
    }
}
