using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Battle.Model;

// The pong that tells how far behind the server we are, and how far the tick loop may catch up.
public sealed partial class Battle
{
    /// <summary>
    /// Applies a pong on the frame thread: the server's tick t gives <see cref="TickDifference"/>
    /// and <see cref="serverDeltaTime"/> (time behind the server, less one tick); the ping is the
    /// one measured when the pong arrived. A pong whose tick the server cannot have reached by now
    /// (see <see cref="PongTickGuard"/>) is ignored whole, its ping too, so a forged pong can
    /// neither make the client race ahead nor change the ping shown.
    /// </summary>
    public void OnPong(Packet packet, int pingMs)
    {
        int t = 0;
        if (packet.Remaining > 0 && !packet.ReadValue<int>(out t))
            return;
        double now = Services.Clock.UnscaledTime;
        if (!_pongTicks.Accept(t, now))
        {
            _log.Warning("Pong with an implausible server tick ignored: " + t + " local tick:" + _tickCount);
            return;
        }
        ServerPing = pingMs;
        serverTickCount = t;
        _serverTickAt = now;
        _hasServerTick = true;
        TickDifference = t - _tickCount;
        serverDeltaTime = Config.TickInterval * (t - _tickCount - 1);
        _log.Debug("Ping: " + pingMs);
        _log.Debug("on pong. server tick: " + t + " local tick:" + _tickCount);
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
        double since = Math.Max(0.0, Services.Clock.UnscaledTime - _serverTickAt);
        float interval = Config.TickInterval > 0f ? Config.TickInterval : 0.1f;
        long limit = (long)serverTickCount - 1 + (long)(since / interval);
        return _tickCount < limit;
    }

    /// <summary>
    /// The tick loop's pause after a tick that took <paramref name="tickSeconds"/>: 0.1 s less the
    /// tick's own time. While the client is behind the server that pause is taken off
    /// <see cref="serverDeltaTime"/> instead and 0 comes back, so the next tick runs on the next
    /// frame; once the client has reached the server the rest of the lag is dropped.
    /// </summary>
    public double NextTickWait(double tickSeconds)
    {
        double wait = Math.Max(0, 0.1 - tickSeconds);
        if (serverDeltaTime <= 0)
            return wait;
        if (!MayCatchUp())
        {
            serverDeltaTime = 0f;
            return wait;
        }
        serverDeltaTime -= (float)wait;
        return 0;
    }
}
