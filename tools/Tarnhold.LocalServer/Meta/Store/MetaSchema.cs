/*
 * Holds the SQL that builds the SQLite tables, and the numbers stored in the kind column of the
 * claims table. A migration's index in the array is the version it starts from and the array's
 * length is the version reached once all have run, so appending an entry raises Version by itself.
 * Apart from uuid and created_at, the account columns must match AccountColumns in name and in
 * whether they may be null, since the load builds its SELECT from that list and its setters refuse
 * null elsewhere. Claim numbers live in saved files, so giving one a new meaning would move saved
 * claims into another set.
 */
namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// The store's schema as ordered migrations: migration N takes a database from version N to N + 1.
/// New migrations go at the end; a migration that has shipped is never edited.
/// </summary>
internal static class MetaSchema
{
    /// <summary>
    /// The second entry takes version 1 to 2. SQLite needs a non-null default for a NOT NULL column
    /// added to a table, hence the 0, which the UPDATE replaces with the later of creation and last
    /// session use: created_at 100 with sessions last used at 250 and 300 gives 300; with no
    /// sessions coalesce gives 0, so 100 stays. Left at 0, an account without battles would look
    /// idle since year 1 and be an early pick for LongestIdle. Accounts and sessions keep their
    /// rowid because the load orders by it.
    /// </summary>
    public static readonly string[] Migrations =
    [
        """
        CREATE TABLE accounts (
            uuid TEXT NOT NULL PRIMARY KEY,
            created_at INTEGER NOT NULL,
            device_id TEXT,
            social_id TEXT,
            name TEXT NOT NULL,
            rating INTEGER NOT NULL,
            avatar_id INTEGER NOT NULL,
            transfer_status INTEGER NOT NULL,
            gold INTEGER NOT NULL CHECK (gold >= 0),
            name_changes INTEGER NOT NULL,
            avatar_changes INTEGER NOT NULL,
            gold_speed INTEGER NOT NULL,
            gold_level INTEGER NOT NULL,
            afk_up_cost INTEGER NOT NULL,
            last_afk_claim INTEGER NOT NULL,
            afk_token_hash BLOB,
            afk_token_amount INTEGER NOT NULL,
            knight_level INTEGER NOT NULL,
            knight_level_step INTEGER NOT NULL,
            knight_next_level_steps INTEGER NOT NULL,
            knight_level_step_cost INTEGER NOT NULL,
            free_skill_points INTEGER NOT NULL CHECK (free_skill_points >= 0),
            attack_level INTEGER NOT NULL,
            defence_level INTEGER NOT NULL,
            speed_level INTEGER NOT NULL,
            leadership_level INTEGER NOT NULL,
            agility_level INTEGER NOT NULL,
            recruitment_level INTEGER NOT NULL,
            serial_steps INTEGER NOT NULL,
            day_index INTEGER NOT NULL,
            last_day_reward INTEGER,
            last_gift INTEGER,
            tickets INTEGER NOT NULL CHECK (tickets >= 0),
            tournament_rating INTEGER NOT NULL,
            tournament_battles INTEGER NOT NULL,
            tournament_wins INTEGER NOT NULL,
            battle_count INTEGER NOT NULL
        );
        CREATE TABLE photos (
            account_uuid TEXT NOT NULL PRIMARY KEY REFERENCES accounts (uuid),
            data BLOB NOT NULL
        );
        CREATE TABLE cards (
            account_uuid TEXT NOT NULL REFERENCES accounts (uuid),
            position INTEGER NOT NULL,
            name TEXT NOT NULL,
            name_value INTEGER NOT NULL,
            rare_class TEXT NOT NULL,
            hand_index INTEGER NOT NULL,
            level_index INTEGER NOT NULL,
            max_level_index INTEGER NOT NULL,
            upgrade_cost INTEGER NOT NULL,
            upgrade_cards_count INTEGER NOT NULL,
            count INTEGER NOT NULL CHECK (count >= 0),
            PRIMARY KEY (account_uuid, position)
        ) WITHOUT ROWID;
        CREATE TABLE chests (
            account_uuid TEXT NOT NULL REFERENCES accounts (uuid),
            position INTEGER NOT NULL,
            chest_type TEXT NOT NULL,
            PRIMARY KEY (account_uuid, position)
        ) WITHOUT ROWID;
        CREATE TABLE claims (
            account_uuid TEXT NOT NULL REFERENCES accounts (uuid),
            kind INTEGER NOT NULL,
            item INTEGER NOT NULL,
            PRIMARY KEY (account_uuid, kind, item)
        ) WITHOUT ROWID;
        CREATE TABLE sessions (
            hash BLOB NOT NULL PRIMARY KEY,
            account_uuid TEXT NOT NULL REFERENCES accounts (uuid),
            created_at INTEGER NOT NULL,
            last_used INTEGER NOT NULL
        );
        CREATE INDEX sessions_by_account ON sessions (account_uuid);
        """,
        """
        ALTER TABLE accounts ADD COLUMN last_sign_in INTEGER NOT NULL DEFAULT 0;
        UPDATE accounts SET last_sign_in = max(created_at, (SELECT coalesce(max(last_used), 0) FROM sessions WHERE account_uuid = uuid));
        """,
    ];

    /// <summary>The version this server writes: the number of migrations it knows.</summary>
    public static int Version => Migrations.Length;

    /// <summary>Kinds of claims in the claims table.</summary>
    public const int ChallengeDayClaim = 1, ChallengeSpecialClaim = 2, TrophyClaim = 3, StoreBoughtClaim = 4, TournamentRoundClaim = 5;
}
