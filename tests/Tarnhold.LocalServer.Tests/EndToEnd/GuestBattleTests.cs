/*
 * Takes a guest through the whole road: sign-in, match, capture of a neutral tower, ability
 * choice, end of battle and result. The steps run in order inside one flow on the headless host,
 * while battle events set captured variables that the flow polls. The same road is run on a clean
 * link and on one that loses, duplicates and reorders datagrams, and must end the same way.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol.Offers;
using Tarnhold.Game.Meta;
using Tarnhold.LocalServer.Battle;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer.Tests.EndToEnd;

/// <summary>
/// The real meta client and battle connection against both local servers: a guest signs in,
/// finds a match, plays a short battle and fetches its result.
/// </summary>
public sealed class GuestBattleTests
{
    /// <summary>
    /// The bots are idle, so the early, fast storm closing to radius 0 is what brings the battle to
    /// an end; fast cohorts let the capture happen before that.
    /// </summary>
    private static LocalServerOptions QuickBattle() => new()
    {
        Meta = new MetaServerOptions { MatchingMs = 300, FullMs = 200, CountdownMs = 300, ResultNotReadyPolls = 1 },
        Battle = new BattleServerOptions
        {
            Level = 0, CountdownMs = 500, CohortSpeed = 40, TicksPerFightRound = 1, BotThinkTicks = 0,
            OfferEveryTicks = 10, StormTimeToStart = 3, StormTimeToCollapse = 0.5f, StormEndRadius = 0, StormDamage = 50, StormDamageTicks = 2,
        },
    };

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(20, 20, 20)]
    public async Task GuestSignsInFindsAMatchTakesANeutralTowerAndGetsTheResult(int loss, int duplicates, int reorder)
    {
        await using var rig = await ClientRig.StartGuest(QuickBattle());
        // Faults are set before the guest signs in, so the battle's connection meets them from its
        // first datagram.
        rig.BattleServer.Faults.LossPercent = loss;
        rig.BattleServer.Faults.DuplicatePercent = duplicates;
        rig.BattleServer.Faults.ReorderPercent = reorder;
        var host = rig.Host;
        var meta = rig.Meta!;

        bool? won = null;
        string? capturedId = null;
        JsonNode? result = null;
        var flow = host.Start(async () =>
        {
            await rig.SignInAsync();
            Assert.Equal(rig.Servers!.Meta.Root, meta.ServerAddress);
            Assert.Equal("guest-device", rig.Controller!.KnownUuid);

            AbilityOffer? offer = null;
            var (matchUid, battle) = await rig.JoinMatchAsync(b =>
            {
                b.onEndBattle += w => won = w;
                b.OnAbilitiesOffered += o => offer = o;
            });
            var self = battle.SelfPlayer!;
            // Single also checks the start: it throws unless the guest owns exactly one tower.
            var home = battle.Map!.Towers.Single(t => t.Owner == self);
            // The nearest neutral tower keeps the march short.
            var target = battle.Map.Towers.Where(t => t.Owner!.Type == EPlayerType.Neutral)
                .OrderBy(t => Vector2.Distance(Center(t), Center(home))).First();
            // The move waits out the countdown, with 200 ms to spare.
            await Task.Delay((int)battle.MillisecondsToBattle + 200);
            battle.SpawnCohort([Center(home), Center(target)], 1f);
            while (offer == null)
                await Task.Delay(10);
            battle.SendAbilityChoiceCommand(offer.Abilities[1]!.Type);
            // This waits for the client's model, not the server, to show the capture; the server's
            // side is checked later through its log.
            while (target.Owner != self)
                await Task.Delay(10);
            capturedId = target.Id;
            while (won == null)
                await Task.Delay(10);

            // The server settles the result a moment after the battle ends: ask until it has, within a minute.
            long giveUpAt = Environment.TickCount64 + 60000;
            // A position of -1 means not settled yet. If the minute runs out, the last answer is
            // kept and fails the position check below.
            while (true)
            {
                result = await rig.Ask("get_battle_result", MetaBody.WithSuid(meta.Suid).Add("match_uid", matchUid));
                if ((int)result["positionInBattle"]! != -1 || Environment.TickCount64 > giveUpAt)
                    break;
                await Task.Delay(100);
            }
        });
        // Completion is asserted first because awaiting an unfinished flow could hang; the await
        // then rethrows any failure from inside it.
        Assert.True(await host.RunUntilAsync(() => flow.IsCompleted, TimeSpan.FromMinutes(10)), "the flow did not finish");
        await flow;
        rig.CloseBattle();

        Assert.NotNull(capturedId);
        // Either outcome is accepted, but the result must agree with what the client was told: a
        // win means position 1 and rating 25, a loss 2 and -10.
        Assert.Equal(won == true ? 1 : 2, (int)result!["positionInBattle"]!);
        Assert.Equal(won == true ? 25 : -10, (int)result["rating"]!);
        Assert.Equal("Done", (string?)result["state"]);
        Assert.True(rig.ServerLog.Contains("took " + capturedId));
        Assert.True(rig.ServerLog.Contains(" of player-1 chosen"));
        Assert.Equal(0, rig.BattleServer.MalformedCount);
    }

    /// <summary>
    /// Adding half a cell gives the middle: cell (3, 4) becomes (3.5, 4.5).
    /// </summary>
    private static Vector2 Center(BaseTower tower) => new(tower.CellCoords.i + 0.5f, tower.CellCoords.j + 0.5f);
}
