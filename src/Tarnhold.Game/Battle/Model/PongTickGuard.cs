namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// Tells a pong's server tick that can be true from one that cannot. The server ticks no faster
/// than real time, so its tick can have grown since the last accepted pong by at most the time
/// between them plus a little slack for a pong that was held up on the way. Before any pong the
/// reference is tick 0 when the battle was opened: the server starts ticking after we register.
/// An accepted pong moves the reference no further than real time allows, so pongs that each use
/// up the slack cannot walk it forward. Should the reference ever fall behind the real server
/// (an early pong that was too low), two later pongs that agree with each other, at least a
/// second apart, are taken as the server's real pace.
/// </summary>
internal sealed class PongTickGuard
{
    /// <summary>Ticks a pong may be ahead of what the time since the reference allows.</summary>
    public const int SlackTicks = 20;

    private const double MinAgreeingGapSeconds = 1.0;

    private readonly float _tickSeconds;
    private int _tick;
    private double _at;
    private bool _hasCandidate;
    private int _candidateTick;
    private double _candidateAt;

    public PongTickGuard(double openedAtSeconds, float tickSeconds)
    {
        _at = openedAtSeconds;
        _tickSeconds = tickSeconds > 0f ? tickSeconds : 0.1f;
    }

    /// <summary>True when <paramref name="tick"/>, arriving at <paramref name="now"/> seconds, can be the server's.</summary>
    public bool Accept(int tick, double now)
    {
        if (tick < 0)
            return false;
        long projected = Projected(_tick, _at, now);
        if (tick <= projected + SlackTicks)
        {
            _tick = (int)Math.Min(tick, projected);
            _at = now;
            _hasCandidate = false;
            return true;
        }
        if (_hasCandidate && now - _candidateAt >= MinAgreeingGapSeconds
            && tick >= _candidateTick && tick <= Projected(_candidateTick, _candidateAt, now) + SlackTicks)
        {
            _tick = tick;
            _at = now;
            _hasCandidate = false;
            return true;
        }
        _hasCandidate = true;
        _candidateTick = tick;
        _candidateAt = now;
        return false;
    }

    private long Projected(int tick, double at, double now) =>
        tick + (long)(Math.Max(0.0, now - at) / _tickSeconds);
}
