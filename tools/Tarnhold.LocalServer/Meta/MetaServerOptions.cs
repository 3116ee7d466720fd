namespace Tarnhold.LocalServer.Meta;

/// <summary>How the local meta server behaves; every timing is in milliseconds of real time.</summary>
public sealed class MetaServerOptions
{
    /// <summary>The TCP port on 127.0.0.1; 0 picks a free one.</summary>
    public int Port { get; set; }

    /// <summary>While true the discovery answers that maintenance is under way.</summary>
    public bool Maintenance { get; set; }

    /// <summary>The maintenance text shown to the player.</summary>
    public string MaintenanceText { get; set; } = "Maintenance";

    /// <summary>Versions below this one are told to update; null accepts every version.</summary>
    public Version? MinimumVersion { get; set; }

    /// <summary>The store page the update window opens.</summary>
    public string StoreUrl { get; set; } = "https://example.invalid/store";

    /// <summary>Sides of one match, 2 to 4, the player included; the rest are bots.</summary>
    public int PlayersPerMatch { get; set; } = 2;

    /// <summary>How long a new match stays in Matching while bots join.</summary>
    public int MatchingMs { get; set; } = 1500;

    /// <summary>How long a filled match stays Full.</summary>
    public int FullMs { get; set; } = 500;

    /// <summary>How long the countdown lasts before the battle.</summary>
    public int CountdownMs { get; set; } = 2000;

    /// <summary>Polls for a battle result that still answer "not ready" after the battle is over.</summary>
    public int ResultNotReadyPolls { get; set; } = 1;

    /// <summary>Without a battle server: how long after the countdown a match counts as fought (won).</summary>
    public int OfflineBattleMs { get; set; } = 1000;

    /// <summary>Gold a new account starts with.</summary>
    public int StartGold { get; set; } = 500;

    /// <summary>The wall clock of days and event times; tests give a fake one.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;
}
