using Tarnhold.Engine.Hosting;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Tests.Meta;

/// <summary>
/// A headless host with the meta client and the player's meta state on a core object, a
/// recording connection popup, and a handler that stamps each send with the virtual clock.
/// </summary>
public sealed class MetaRig : IAsyncDisposable
{
    private MetaRig(ScriptedMetaPeer peer, string discovery)
    {
        Peer = peer;
        Host = new HeadlessHost();
        Sends = new SendRecorder(() => Host.Clock.RealtimeSinceStartup);
        Popup = new RecordingPopup();
        var core = Host.Context.Scenes.Active.CreateObject("Core");
        Client = new MetaClient(discovery, Sends);
        Player = new MetaPlayer();
        core.AddComponent(Client);
        core.AddComponent(Player);
        Client.gameCore = Popup;
        Client.metaPLayer = Player;
        Player.metaClient = Client;
        Player.DeviceIdSource = () => "device-1";
        Popup.Client = Client;
        peer.TimeSource = () => Host.Clock.RealtimeSinceStartup;
    }

    public ScriptedMetaPeer Peer { get; }
    public HeadlessHost Host { get; }
    public MetaClient Client { get; }
    public MetaPlayer Player { get; }
    public RecordingPopup Popup { get; }
    public SendRecorder Sends { get; }

    public double Now => Host.Clock.UnscaledTime;

    /// <summary>A rig on the shared <paramref name="peer"/> (reset first) whose discovery address is its "disc" path.</summary>
    public static async Task<MetaRig> Start(ScriptedMetaPeer peer)
    {
        peer.Reset();
        var rig = new MetaRig(peer, peer.BaseUrl + "/disc");
        await rig.PointShardAtPeer();
        return rig;
    }

    /// <summary>Sets the shard address to the peer, as an accepted version check would.</summary>
    public async Task PointShardAtPeer()
    {
        Peer.Answer("disc", "{\"err_mes\":\"ok\",\"value\":{\"version_check\":{\"enabled\":true,\"shard_url\":\"" + Peer.BaseUrl + "/\"}}}");
        bool ok = false;
        Client.CheckVersion("1.0", "EN", null, null, () => ok = true);
        Host.RunFrames(1);
        if (!await RunUntil(() => ok))
            throw new InvalidOperationException("The version check did not pass.");
    }

    /// <summary>
    /// Runs frames until the condition holds. While a send is in flight each frame is 1 ms of
    /// real time apart, so the HTTP exchange makes progress at a steady virtual pace; with
    /// nothing in flight nothing outside the frame loop can happen, so frames run in quick bursts.
    /// </summary>
    public Task<bool> RunUntil(Func<bool> condition, double virtualSeconds = 30) =>
        RealTimePacing.RunUntil(Host, condition, () => Client.SendInFlight, virtualSeconds, idleBurst: 32);

    /// <summary>Runs for <paramref name="virtualSeconds"/> of virtual time.</summary>
    public Task RunFor(double virtualSeconds) => RunUntil(() => false, virtualSeconds);

    /// <summary>Starts a flow on the frame thread's context and runs frames until it completes.</summary>
    public async Task<T> Await<T>(Func<Task<T>> flow, double virtualSeconds = 30)
    {
        var task = Host.Start(flow);
        if (!await RunUntil(() => task.IsCompleted, virtualSeconds))
            throw new TimeoutException("The flow did not complete.");
        return await task;
    }

    /// <summary>Destroys the client (closing its connections) and resets the shared peer.</summary>
    public ValueTask DisposeAsync()
    {
        Host.Context.Scenes.Active.Find("Core")?.Destroy();
        Host.RunFrames(1);
        Peer.Reset();
        return ValueTask.CompletedTask;
    }
}
