using Tarnhold.Engine.Logging;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// How far behind the server the battle is, from the server's pongs: the server's tick, the
/// difference to the local tick, the time to catch up and the ping. The pong arrives on the frame
/// thread (the battle moves it there); the driver's tick loop reads and consumes the lag.
/// </summary>
internal sealed class ServerLag
{
    private readonly BattleTicker _ticker;
    private readonly BattleServices _services;
    private readonly ILog _log;
    private readonly PongTickGuard _pongTicks;
    private double _serverTickAt;
    private bool _hasServerTick;

    internal ServerLag(BattleTicker ticker, BattleServices services)
    {
        _ticker = ticker;
        _services = services;
        _log = services.Log;
        _pongTicks = new PongTickGuard(services.Clock.UnscaledTime, Config.TickInterval);
    }

    /// <summary>The server's tick from the last pong.</summary>
    public int ServerTickCount { get; private set; }

    /// <summary>Seconds the client is behind the server; the driver's tick loop consumes it.</summary>
    public float DeltaTime { get; set; }

    /// <summary>The last measured ping in milliseconds.</summary>
    public int ServerPing { get; private set; }

    /// <summary>Server tick minus local tick at the last pong.</summary>
    public int TickDifference { get; private set; }

    /// <summary>
    /// Applies a pong: the server's tick t gives <see cref="TickDifference"/> and
    /// <see cref="DeltaTime"/> (time behind the server, less one tick); the ping is the one
    /// measured when the pong arrived. A pong whose tick the server cannot have reached by now
    /// (see <see cref="PongTickGuard"/>) is ignored whole, its ping too, so a forged pong can
    /// neither make the client race ahead nor change the ping shown.
    /// </summary>
    public void OnPong(Packet packet, int pingMs)
    {
        int t = 0;
        if (packet.Remaining > 0 && !packet.ReadValue<int>(out t))
            return;
        int tick = _ticker.TickCount;
        double now = _services.Clock.UnscaledTime;
        if (!_pongTicks.Accept(t, now))
        {
            _log.Warning("Pong with an implausible server tick ignored: " + t + " local tick:" + tick);
            return;
        }
        ServerPing = pingMs;
        ServerTickCount = t;
        _serverTickAt = now;
        _hasServerTick = true;
        TickDifference = t - tick;
        DeltaTime = Config.TickInterval * (t - tick - 1);
        _log.Debug("Ping: " + pingMs);
        _log.Debug("on pong. server tick: " + t + " local tick:" + tick);
    }

    /// <summary>
    /// Whether a catch-up tick keeps the client behind the server: never past the last pong's
    /// tick less one, plus the ticks the server has run since that pong. Before any pong the lag
    /// alone decides.
    /// </summary>
    public bool MayCatchUp()
    {
        if (!_hasServerTick)
            return true;
        double since = Math.Max(0.0, _services.Clock.UnscaledTime - _serverTickAt);
        float interval = Config.TickInterval > 0f ? Config.TickInterval : 0.1f;
        long limit = (long)ServerTickCount - 1 + (long)(since / interval);
        return _ticker.TickCount < limit;
    }

    /// <summary>
    /// The tick loop's pause after a tick that took <paramref name="tickSeconds"/>: 0.1 s less the
    /// tick's own time. While the client is behind the server that pause is taken off
    /// <see cref="DeltaTime"/> instead and 0 comes back, so the next tick runs on the next frame;
    /// once the client has reached the server the rest of the lag is dropped.
    /// </summary>
    public double NextTickWait(double tickSeconds)
    {
        double wait = Math.Max(0, 0.1 - tickSeconds);
        if (DeltaTime <= 0)
            return wait;
        if (!MayCatchUp())
        {
            DeltaTime = 0f;
            return wait;
        }
        DeltaTime -= (float)wait;
        return 0;
    }
}
