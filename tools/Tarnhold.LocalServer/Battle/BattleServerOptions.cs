namespace Tarnhold.LocalServer.Battle;

/// <summary>How the local battle server runs its battles. Times are real milliseconds unless named otherwise.</summary>
public sealed class BattleServerOptions
{
    /// <summary>The UDP port on 127.0.0.1; 0 picks a free one.</summary>
    public int Port { get; set; }

    /// <summary>Milliseconds per battle tick; the client animates in ticks of 0.1 s.</summary>
    public int TickMs { get; set; } = 100;

    /// <summary>The level of every battle (Main 0, Oasis 1, Islands 2); null takes the three in turn.</summary>
    public int? Level { get; set; }

    /// <summary>Milliseconds from the player's registration to the battle's first tick.</summary>
    public int CountdownMs { get; set; } = 3000;

    /// <summary>A battle whose player has not registered by then ends as the player's loss.</summary>
    public int RegisterTimeoutMs { get; set; } = 60000;

    /// <summary>Units in each side's start tower and in each neutral tower.</summary>
    public int StartUnits { get; set; } = 20;
    public int NeutralUnits { get; set; } = 10;

    /// <summary>A side's garrisons grow by one unit this often, up to <see cref="GarrisonLimit"/>.</summary>
    public int GrowthTicks { get; set; } = 10;
    public int GarrisonLimit { get; set; } = 100;

    /// <summary>Cells per second of every side's cohorts on ground of factor 1.</summary>
    public float CohortSpeed { get; set; } = 2f;

    /// <summary>Ticks per fight round; each round costs both sides one unit.</summary>
    public int TicksPerFightRound { get; set; } = 4;

    /// <summary>Towers shoot at enemy cohorts within this many cells (0: towers do not shoot), every so many ticks, hitting by this chance.</summary>
    public float TowerShootRadius { get; set; } = 10f;
    public int TowerShootTicks { get; set; } = 18;
    public double TowerHitChance { get; set; } = 0.6;

    /// <summary>Sandstorm: seconds before it moves, seconds it takes to shrink, and its radii in cells.</summary>
    public float StormTimeToStart { get; set; } = 30f;
    public float StormTimeToCollapse { get; set; } = 270f;
    public float StormStartRadius { get; set; } = 200f;
    public float StormEndRadius { get; set; } = 5f;

    /// <summary>Units a cohort or garrison outside the storm loses every <see cref="StormDamageTicks"/>.</summary>
    public int StormDamage { get; set; } = 10;
    public int StormDamageTicks { get; set; } = 10;

    /// <summary>Bots send cohorts this often; 0 keeps them idle.</summary>
    public int BotThinkTicks { get; set; } = 30;

    /// <summary>Each real side is offered abilities this often; 0 makes no offers.</summary>
    public int OfferEveryTicks { get; set; } = 300;

    /// <summary>
    /// How many client end points the server keeps at once; a connect beyond it is refused. Each
    /// costs a few kilobytes, so the default is far above what a machine's players will open.
    /// </summary>
    public int MaxPeers { get; set; } = 10_000;

    /// <summary>
    /// Unconfirmed datagrams sent again per tick at most, over all peers; the rest stay due for the
    /// next tick. Caps the resends after a burst of lost confirmations, which would otherwise fill
    /// the very ticks the confirmations need to get through.
    /// </summary>
    public int ResendsPerTick { get; set; } = 1000;

    /// <summary>The time each offer gives the player to choose, in ms.</summary>
    public int OfferTimeMs { get; set; } = 10000;

    /// <summary>Running cohorts of two sides this close (cells) start a field fight; an ambush leaps on enemies within its radius.</summary>
    public float MeetDistance { get; set; } = 1f;
    public float AmbushRadius { get; set; } = 3f;

    /// <summary>Offers go through all 22 abilities in turn instead of the side's hand (to try every ability).</summary>
    public bool OfferEveryAbility { get; set; }

    /// <summary>Ticks an engaged ability lasts before the server disengages it.</summary>
    public int AbilityTicks { get; set; } = 100;

    /// <summary>Seed of the battle's random choices (the bots' and the faults').</summary>
    public int Seed { get; set; } = 1;
}
