using Tarnhold.Engine.Hosting;

namespace Tarnhold.Game.Tests;

/// <summary>
/// Keeps a test's virtual frames from running ahead of work that finishes in real time (an HTTP
/// exchange with a local server, tables loading on the pool). While such work is under way a
/// frame waits until the work is done or a frame's worth of real time has passed, whichever
/// comes first: on a busy machine the work then takes as many virtual seconds as real ones, as
/// it would in the game, instead of many times more, and a wait bounded in virtual seconds is
/// bounded in real seconds too.
/// </summary>
internal static class RealTimePacing
{
    /// <summary>Waits while <paramref name="busy"/> holds, at most <paramref name="frameSeconds"/> of real time (1 ms at least).</summary>
    public static async Task Frame(Func<bool> busy, double frameSeconds)
    {
        long until = Environment.TickCount64 + Math.Max(1L, (long)(frameSeconds * 1000));
        do
        {
            await Task.Delay(1);
        }
        while (busy() && Environment.TickCount64 < until);
    }

    /// <summary>
    /// Runs the host's frames until <paramref name="condition"/> holds; false once
    /// <paramref name="virtualSeconds"/> of virtual time have passed. While <paramref name="busy"/>
    /// holds each frame waits on the work (<see cref="Frame"/>); with nothing under way nothing
    /// outside the frame loop can happen, so frames run in bursts of <paramref name="idleBurst"/>,
    /// each followed by a millisecond that gives the pool back to the other tests sharing it.
    /// </summary>
    public static async Task<bool> RunUntil(HeadlessHost host, Func<bool> condition, Func<bool> busy, double virtualSeconds, int idleBurst)
    {
        double end = host.Clock.UnscaledTime + virtualSeconds;
        int idle = 0;
        while (!condition())
        {
            if (host.Clock.UnscaledTime >= end)
                return false;
            host.RunFrames(1);
            if (busy())
                await Frame(busy, host.FrameSeconds);
            else if (++idle % idleBurst == 0)
                await Task.Delay(1);
        }
        return true;
    }
}
