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

    /// <summary>How long one tournament runs, in seconds; rounds are counted from midnight, server time.</summary>
    public int TournamentSeconds { get; set; } = 24 * 3600;

    /// <summary>The wall clock of days and event times; tests give a fake one.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;
    /// <summary>
    /// The account store: a SQLite file, made when missing, or ":memory:" for one that lives only as
    /// long as the server (tests).
    /// </summary>
    public string DatabasePath { get; set; } = MetaStore.Memory;

    /// <summary>
    /// Accounts the server keeps at most. At the cap a new uuid takes the place of the account
    /// idle the longest among those that never played a battle and stayed away
    /// <see cref="IdleAccountDays"/>; with none such, "hello" answers "server_full".
    /// </summary>
    public int MaxAccounts { get; set; } = 10000;

    /// <summary>Days without a sign-in after which an account that never played a battle may make room at the cap.</summary>
    public int IdleAccountDays { get; set; } = 30;

    /// <summary>New accounts one address may make in a burst before it has to wait.</summary>
    public int NewAccountsPerAddress { get; set; } = 20;

    /// <summary>How often an address may make one more account once its burst is used.</summary>
    public int NewAccountRefillMs { get; set; } = 60_000;

    /// <summary>A session not used for this long has ended: its id answers "player_not_found".</summary>
    public int SessionIdleMs { get; set; } = 7 * 24 * 3600 * 1000;

    /// <summary>Sessions one account keeps; opening another ends the one used least recently.</summary>
    public int MaxSessionsPerAccount { get; set; } = 8;
}
