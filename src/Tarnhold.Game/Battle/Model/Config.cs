using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Battle.Model;

/// <summary>
/// Battle and game constants with built-in defaults. The meta server's battle configuration
/// overwrites some of them once at start; battle code reads them by name each time it needs them.
/// Colours of players hold 0..255 components with alpha 1; views divide by 255.
/// </summary>
public static partial class Config
{
    public static float TickInterval = 0.1f;
    public static float BattleCountdownSecs = 7f;
    public static int StartCohortSize = 4;
    public static int TowerShootingTempInTicks = 18;
    public static float CohortMapMinMoveStep = 0.001f;
    public static float CohortMapMinMoveSpeed = 0.01f;

    public static Color[] PLAYERS_COLORS =
    [
        new(214, 137, 134, 1),
        new(151, 112, 207, 1),
        new(135, 183, 179, 1),
        new(222, 97, 92, 1),
        new(125, 198, 147, 1),
        new(213, 148, 51, 1),
        new(246, 198, 94, 1),
        new(213, 114, 203, 1),
        new(89, 135, 194, 1),
        new(243, 177, 121, 1),
    ];

    public static Color NEUTRAL_COLOR = new(207, 207, 207, 1);

    public static float SandStormStartRadius = 200f;
    public static int MaxKnightLevel;
    public static int MaxKnightStatLevel;

    // The connection's pace lives with the connection; these names read and change it.

    /// <summary>Milliseconds between pings, and the unit of lost-ping counting.</summary>
    public static int PingMsDelay
    {
        get => ConnectionLimits.PingMsDelay;
        set => ConnectionLimits.PingMsDelay = value;
    }

    /// <summary>Milliseconds without a pong after which the connection counts as lost.</summary>
    public static int MaxPingMsDelay
    {
        get => ConnectionLimits.MaxPingMsDelay;
        set => ConnectionLimits.MaxPingMsDelay = value;
    }

    /// <summary>Milliseconds without a pong after which a connected link counts as interrupted.</summary>
    public static int MaxPingInterruptionMs
    {
        get => ConnectionLimits.MaxPingInterruptionMs;
        set => ConnectionLimits.MaxPingInterruptionMs = value;
    }

    /// <summary>Packets the battle connection sends per frame at most.</summary>
    public static int MaxBufferSendThreshold
    {
        get => ConnectionLimits.MaxBufferSendThreshold;
        set => ConnectionLimits.MaxBufferSendThreshold = value;
    }

    public static int TesterButtonEnabled;
}
