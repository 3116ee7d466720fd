namespace Tarnhold.Game.Battle.Client;

/// <summary>The tick loop's small rules: wait after a tick, catch-up, connection level, send share.</summary>
public static class BattlePacing
{
    /// <summary>The loop's own period; deliberately not the model's tick interval setting.</summary>
    public const float LoopPeriod = 0.1f;

    /// <summary>
    /// Seconds to wait after a tick that took <paramref name="tickSeconds"/>. Kept in double: a
    /// float 0.1 is a hair above a tenth and would push every tick one frame late.
    /// </summary>
    public static double WaitAfterTick(double tickSeconds) => Math.Max(0.0, 0.1 - tickSeconds);

    /// <summary>
    /// Whether the client is behind the server. When it is, the wait is taken off
    /// <paramref name="serverDeltaTime"/> and the next tick runs on the next frame.
    /// </summary>
    public static bool CatchUp(ref float serverDeltaTime, double wait)
    {
        if (!(serverDeltaTime > 0f))
            return false;
        serverDeltaTime -= (float)wait;
        return true;
    }

    /// <summary>Connection bars: 3 up to 20 ms, 2 up to 50, 1 up to 100, else 0.</summary>
    public static int ConnectionLevel(int pingMs) => pingMs <= 20 ? 3 : pingMs <= 50 ? 2 : pingMs <= 100 ? 1 : 0;

    /// <summary>Local and server ticks agree well enough when they differ by less than 10.</summary>
    public static bool IsGoodConnection(int tickDifference) => Math.Abs(tickDifference) < 10;

    /// <summary>Slider positions outside 1…4 are brought back into it.</summary>
    public static int ClampCohortSize(int size) => Math.Clamp(size, 1, 4);

    /// <summary>The share of a tower's units to send: slider × percent / 100, clamped to 0…1.</summary>
    public static float CohortShare(int cohortSize, float percent)
    {
        float share = cohortSize * percent / 100f;
        return float.IsNaN(share) ? 0f : Math.Clamp(share, 0f, 1f);
    }

    /// <summary>The countdown's number for the milliseconds left: truncated, then whole seconds.</summary>
    public static int CountdownSeconds(float millisecondsLeft) => (int)millisecondsLeft / 1000;
}
