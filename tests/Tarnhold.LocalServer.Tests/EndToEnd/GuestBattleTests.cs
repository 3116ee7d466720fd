using System.Net;
using System.Numerics;
using System.Text.Json.Nodes;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Game.Battle.Protocol.Offers;
using Tarnhold.Game.Meta;
using Tarnhold.LocalServer.Battle;
using Tarnhold.LocalServer.Meta;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.LocalServer.Tests.EndToEnd;

/// <summary>
/// The real meta client and battle connection against both local servers: a guest signs in,
/// finds a match, plays a short battle and fetches its result.
/// </summary>
public sealed class GuestBattleTests
{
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
        var serverLog = new RecordingLog();
        await using var servers = await LocalServers.StartAsync(QuickBattle(), serverLog);
        servers.Battle.Faults.LossPercent = loss;
        servers.Battle.Faults.DuplicatePercent = duplicates;
        servers.Battle.Faults.ReorderPercent = reorder;
        var host = new HeadlessHost();
        var core = host.Context.Scenes.Active.CreateObject("Core");
        var meta = new MetaClient(servers.Meta.DiscoveryUrl);
        var player = new MetaPlayer();
        core.AddComponent(meta);
        core.AddComponent(player);
        var controller = new QuietHost();
        meta.gameCore = controller;
        meta.metaPLayer = player;
        player.metaClient = meta;

        BattleModel? battle = null;
        bool? won = null;
        string? capturedId = null;
        JsonNode? result = null;
        var flow = host.Start(async () =>
        {
            bool accepted = false;
            meta.CheckVersion("1.0", "EN", null, null, () => accepted = true);
            while (!accepted)
                await Task.Delay(10);
            Assert.Equal(servers.Meta.Root, meta.ServerAddress);
            await meta.SendHelloRequest("guest-device", "guest-device", 0);
            Assert.Equal("guest-device", controller.KnownUuid);

            async Task<JsonNode> Ask(string path, MetaBody body)
            {
                var request = meta.MakeRequest(path, body.ToString()) ?? throw new InvalidOperationException(path + " refused");
                var answer = JsonNode.Parse(await request.AwaitData())!;
                Assert.Equal("ok", (string?)answer["err_mes"]);
                return answer["value"]!;
            }

            var fight = await Ask("wonna_fight", MetaBody.WithSuid(meta.Suid).Add("is_tournament", false));
            string matchUid = (string)fight["match_uid"]!;
            while ((string?)(await Ask("get_players_for_match", MetaBody.WithSuid(meta.Suid).Add("match_uid", matchUid)))["state"] != "Countdown")
                await Task.Delay(50);
            var info = await Ask("get_match_info", MetaBody.WithSuid(meta.Suid).Add("match_uid", matchUid));
            var server = new IPEndPoint(IPAddress.Parse((string)info["server_ip"]!), (int)info["port"]!);

            bool setUp = false;
            var services = BattleServices.From(host.Context, NullBattleViewFactory.Instance, 1);
            battle = new BattleModel(meta.UUID!, server, (int)info["local_port"]!, (_, _) => setUp = true, null, host.Context, services);
            battle.onEndBattle += w => won = w;
            AbilityOffer? offer = null;
            battle.OnAbilitiesOffered += o => offer = o;
            while (!setUp)
                await Task.Delay(10);
            var self = battle.SelfPlayer!;
            var home = battle.Map!.Towers.Single(t => t.Owner == self);
            var target = battle.Map.Towers.Where(t => t.Owner!.Type == EPlayerType.Neutral)
                .OrderBy(t => Vector2.Distance(Center(t), Center(home))).First();
            await Task.Delay((int)battle.MillisecondsToBattle + 200);
            battle.SpawnCohort([Center(home), Center(target)], 1f);
            while (offer == null)
                await Task.Delay(10);
            battle.SendAbilityChoiceCommand(offer.Abilities[1]!.Type);
            while (target.Owner != self)
                await Task.Delay(10);
            capturedId = target.Id;
            while (won == null)
                await Task.Delay(10);

            // The server settles the result a moment after the battle ends: ask until it has, within a minute.
            long giveUpAt = Environment.TickCount64 + 60000;
            while (true)
            {
                result = await Ask("get_battle_result", MetaBody.WithSuid(meta.Suid).Add("match_uid", matchUid));
                if ((int)result["positionInBattle"]! != -1 || Environment.TickCount64 > giveUpAt)
                    break;
                await Task.Delay(100);
            }
        });
        Assert.True(await host.RunUntilAsync(() => flow.IsCompleted, TimeSpan.FromMinutes(10)), "the flow did not finish");
        await flow;
        battle?.Dispose();

        Assert.NotNull(capturedId);
        Assert.Equal(won == true ? 1 : 2, (int)result!["positionInBattle"]!);
        Assert.Equal(won == true ? 25 : -10, (int)result["rating"]!);
        Assert.Equal("Done", (string?)result["state"]);
        Assert.True(serverLog.Contains("took " + capturedId));
        Assert.True(serverLog.Contains(" of player-1 chosen"));
        Assert.Equal(0, servers.Battle.MalformedCount);
    }

    private static Vector2 Center(BaseTower tower) => new(tower.CellCoords.i + 0.5f, tower.CellCoords.j + 0.5f);
}
