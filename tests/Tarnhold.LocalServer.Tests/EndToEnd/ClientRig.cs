using System.Collections.Concurrent;
using System.Net;
using System.Text.Json.Nodes;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Meta;
using Tarnhold.LocalServer.Battle;
using Tarnhold.LocalServer.Tests.Battle;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.LocalServer.Tests.EndToEnd;

/// <summary>
/// A headless client against the local servers, started one of two ways: the battle server
/// alone with a match opened for one account (<see cref="StartBattle"/>), the client's battle
/// connecting straight to it or through a fault proxy; or both servers (<see cref="StartGuest"/>),
/// where a guest signs in through the real meta client, finds a match and joins its battle.
/// It counts what the client's battle tells of its connection.
/// </summary>
internal sealed class ClientRig : IAsyncDisposable
{
    private ClientRig(BattleServer battleServer, LocalServers? servers, RecordingLog serverLog)
    {
        BattleServer = battleServer;
        Servers = servers;
        ServerLog = serverLog;
    }

    public HeadlessHost Host { get; } = new();
    public RecordingLog ServerLog { get; }
    public BattleServer BattleServer { get; }

    /// <summary>Both servers, for a guest's road; null for the battle server alone.</summary>
    public LocalServers? Servers { get; }

    /// <summary>The meta client of a guest's road, on the host's core object.</summary>
    public MetaClient? Meta { get; private set; }

    /// <summary>The application controller as the meta client sees it.</summary>
    public QuietHost? Controller { get; private set; }

    /// <summary>The fault proxy between the client and the battle server, when the battle goes through one.</summary>
    public BattleFaultProxy? Proxy { get; private set; }

    /// <summary>The client's socket behind the proxy.</summary>
    public SocketClient? Client { get; private set; }

    /// <summary>Each pong the socket behind the proxy got: its round trip and the pings lost before it.</summary>
    public ConcurrentQueue<(int Ms, int Lost)> Pings { get; } = new();

    public BattleModel? Battle { get; private set; }
    public bool SetUp { get; private set; }
    public int Interruptions { get; private set; }
    public int Restorations { get; private set; }
    public int Closings { get; private set; }

    /// <summary>The battle server alone, with a battle opened for <paramref name="uuid"/>'s match.</summary>
    public static ClientRig StartBattle(BattleServerOptions options, string uuid)
    {
        var log = new RecordingLog();
        var server = BattleServer.Start(options, log);
        server.OpenBattle(HandshakeWireTests.Match(uuid));
        return new ClientRig(server, null, log);
    }

    /// <summary>Both servers, and a guest's meta client ready to sign in (<see cref="SignInAsync"/>).</summary>
    public static async Task<ClientRig> StartGuest(LocalServerOptions options)
    {
        var log = new RecordingLog();
        var servers = await LocalServers.StartAsync(options, log);
        var rig = new ClientRig(servers.Battle, servers, log);
        var core = rig.Host.Context.Scenes.Active.CreateObject("Core");
        var meta = new MetaClient(servers.Meta.DiscoveryUrl);
        var player = new MetaPlayer();
        core.AddComponent(meta);
        core.AddComponent(player);
        rig.Controller = new QuietHost();
        meta.gameCore = rig.Controller;
        meta.metaPLayer = player;
        player.metaClient = meta;
        rig.Meta = meta;
        return rig;
    }

    /// <summary>The client's battle, straight to the battle server on loopback.</summary>
    public BattleModel Connect(string uuid) => Join(uuid, new IPEndPoint(IPAddress.Loopback, BattleServer.Port), 0);

    /// <summary>The client's battle through a fault proxy that can send from the server's address.</summary>
    public BattleModel ConnectThroughProxy(string uuid)
    {
        Proxy = new BattleFaultProxy(new IPEndPoint(IPAddress.Loopback, BattleServer.Port));
        var client = new SocketClient(Host.Context, Proxy.EndPoint, string.Empty, SocketBattleConnection.PartPacketHandlers);
        client.OnPong += _ => Pings.Enqueue((client.PingMs, client.LoosedPingTries));
        Client = client;
        var services = BattleServices.From(Host.Context, NullBattleViewFactory.Instance, 1);
        return Watch(new BattleModel(uuid, new SocketBattleConnection(client, 0), (_, _) => SetUp = true, null, services));
    }

    /// <summary>The client's battle at the address the meta server named.</summary>
    public BattleModel Join(string uuid, IPEndPoint server, int localPort)
    {
        var services = BattleServices.From(Host.Context, NullBattleViewFactory.Instance, 1);
        return Watch(new BattleModel(uuid, server, localPort, (_, _) => SetUp = true, null, Host.Context, services));
    }

    private BattleModel Watch(BattleModel battle)
    {
        Battle = battle;
        battle.OnConnectionLost += () => Interruptions++;
        battle.OnConnectionRestored += () => Restorations++;
        battle.OnConnectionClosed += () => Closings++;
        return battle;
    }

    /// <summary>Passes the version check and signs the guest in; run on the frame thread.</summary>
    public async Task SignInAsync()
    {
        var meta = Meta!;
        bool accepted = false;
        meta.CheckVersion("1.0", "EN", null, null, () => accepted = true);
        while (!accepted)
            await Task.Delay(10);
        await meta.SendHelloRequest("guest-device", "guest-device", 0);
    }

    /// <summary>Sends a command and returns its "value"; a command the server refuses fails the test.</summary>
    public async Task<JsonNode> Ask(string path, MetaBody body)
    {
        var request = Meta!.MakeRequest(path, body.ToString()) ?? throw new InvalidOperationException(path + " refused");
        var answer = JsonNode.Parse(await request.AwaitData())!;
        Assert.Equal("ok", (string?)answer["err_mes"]);
        return answer["value"]!;
    }

    /// <summary>Asks for a match, waits for its countdown, and returns where its battle is served.</summary>
    public async Task<(string MatchUid, IPEndPoint Server, int LocalPort)> FindMatchAsync()
    {
        string suid = Meta!.Suid!;
        string matchUid = (string)(await Ask("wonna_fight", MetaBody.WithSuid(suid).Add("is_tournament", false)))["match_uid"]!;
        while ((string?)(await Ask("get_players_for_match", MetaBody.WithSuid(suid).Add("match_uid", matchUid)))["state"] != "Countdown")
            await Task.Delay(50);
        var info = await Ask("get_match_info", MetaBody.WithSuid(suid).Add("match_uid", matchUid));
        return (matchUid, new IPEndPoint(IPAddress.Parse((string)info["server_ip"]!), (int)info["port"]!), (int)info["local_port"]!);
    }

    /// <summary>Finds a match and joins its battle as the signed-in guest; returns once the setup has arrived.</summary>
    public async Task<(string MatchUid, BattleModel Battle)> JoinMatchAsync(Action<BattleModel>? watch = null)
    {
        var (matchUid, server, localPort) = await FindMatchAsync();
        var battle = Join(Meta!.UUID!, server, localPort);
        watch?.Invoke(battle);
        while (!SetUp)
            await Task.Delay(10);
        return (matchUid, battle);
    }

    /// <summary>Closes the client's battle now, before the servers go.</summary>
    public void CloseBattle()
    {
        Battle?.Dispose();
        Battle = null;
    }

    public async ValueTask DisposeAsync()
    {
        CloseBattle();
        Proxy?.Dispose();
        if (Servers != null)
            await Servers.DisposeAsync();
        else
            await BattleServer.DisposeAsync();
    }
}
