namespace SnakeGame.Server.Storage;

/// <summary>
/// The schema's versions, applied in order at start. A version, once shipped, never changes: a later change
/// of the schema is a new version at the end of the list.
/// </summary>
internal static class Schema
{
    /// <summary>The statements of each version; "{id}" stands for the dialect's generated key column.</summary>
    public static readonly string[][] Versions =
    {
        new[]
        {
            """
            CREATE TABLE accounts (
                id {id},
                device_openid TEXT NOT NULL UNIQUE,
                device_id TEXT NOT NULL,
                country TEXT NOT NULL DEFAULT '',
                adid TEXT NOT NULL DEFAULT '',
                token_for_business TEXT NOT NULL DEFAULT '',
                wx_openid TEXT UNIQUE,
                wx_name TEXT NOT NULL DEFAULT '',
                wx_avatar TEXT NOT NULL DEFAULT '',
                money_fen BIGINT NOT NULL DEFAULT 0 CHECK (money_fen >= 0),
                score BIGINT NOT NULL DEFAULT 0 CHECK (score >= 0),
                rv_count BIGINT NOT NULL DEFAULT 0,
                create_time BIGINT NOT NULL,
                login_time BIGINT NOT NULL
            )
            """,
            """
            CREATE TABLE sessions (
                token_hash TEXT PRIMARY KEY,
                account_id BIGINT NOT NULL REFERENCES accounts (id),
                created_at BIGINT NOT NULL,
                expires_at BIGINT NOT NULL
            )
            """,
            "CREATE INDEX sessions_account ON sessions (account_id)",
            """
            CREATE TABLE ledger (
                id {id},
                account_id BIGINT NOT NULL REFERENCES accounts (id),
                old_fen BIGINT NOT NULL,
                new_fen BIGINT NOT NULL,
                reason TEXT NOT NULL,
                withdrawal_id BIGINT,
                created_at BIGINT NOT NULL
            )
            """,
            "CREATE INDEX ledger_account ON ledger (account_id, id)",
            """
            CREATE TABLE refusals (
                id {id},
                account_id BIGINT,
                kind TEXT NOT NULL,
                detail TEXT NOT NULL,
                created_at BIGINT NOT NULL
            )
            """,
            "CREATE INDEX refusals_account ON refusals (account_id, id)",
            """
            CREATE TABLE withdrawals (
                id {id},
                account_id BIGINT NOT NULL REFERENCES accounts (id),
                wd_type BIGINT NOT NULL,
                account TEXT NOT NULL,
                amount_fen BIGINT NOT NULL CHECK (amount_fen > 0),
                coin_wd_type BIGINT NOT NULL,
                coin_wd_cost BIGINT NOT NULL,
                status BIGINT NOT NULL,
                apply_time BIGINT NOT NULL,
                finished_time BIGINT NOT NULL DEFAULT 0,
                pay_pic_url TEXT NOT NULL DEFAULT ''
            )
            """,
            "CREATE INDEX withdrawals_account ON withdrawals (account_id, id)",
            "CREATE INDEX withdrawals_status ON withdrawals (status, id)",
            """
            CREATE TABLE lottery (
                account_id BIGINT PRIMARY KEY REFERENCES accounts (id),
                lottery_num TEXT NOT NULL,
                all_debris_num TEXT NOT NULL,
                redmerga_num TEXT NOT NULL,
                show_video_num TEXT NOT NULL,
                redmergalottery_num TEXT NOT NULL,
                next_red_num BIGINT NOT NULL,
                is_one BIGINT NOT NULL,
                updated_at BIGINT NOT NULL
            )
            """,
        },
        new[]
        {
            // What play can have earned: the ad network's confirmations, once per transaction id, and per account
            // the counters every balance upload is judged by.
            """
            CREATE TABLE ad_events (
                trans_id TEXT PRIMARY KEY,
                account_id BIGINT NOT NULL REFERENCES accounts (id),
                kind TEXT NOT NULL,
                format TEXT NOT NULL,
                placement_id TEXT NOT NULL,
                created_at BIGINT NOT NULL
            )
            """,
            "CREATE INDEX ad_events_account ON ad_events (account_id)",
            """
            CREATE TABLE earnings (
                account_id BIGINT PRIMARY KEY REFERENCES accounts (id),
                rewarded_shows BIGINT NOT NULL DEFAULT 0,
                rewards BIGINT NOT NULL DEFAULT 0,
                interstitial_shows BIGINT NOT NULL DEFAULT 0,
                rewards_spent BIGINT NOT NULL DEFAULT 0,
                interstitials_spent BIGINT NOT NULL DEFAULT 0,
                shows_at_upload BIGINT NOT NULL DEFAULT 0,
                login_at_upload BIGINT NOT NULL DEFAULT -1,
                timed_day BIGINT NOT NULL DEFAULT 0,
                timed_used BIGINT NOT NULL DEFAULT 0,
                earn_clock_ms BIGINT NOT NULL DEFAULT 0
            )
            """,
        },
        new[]
        {
            // The highest level the game has uploaded, given back at login to an install that lost its store.
            "ALTER TABLE accounts ADD COLUMN level BIGINT NOT NULL DEFAULT 0",
        },
        new[]
        {
            // The operator's word on a withdrawal (why it was refused), for the operator only.
            "ALTER TABLE withdrawals ADD COLUMN note TEXT NOT NULL DEFAULT ''",
            // Refunds the game has not yet taken: it learns its balance only at a login, so until then its uploads
            // start from the balance less these.
            "ALTER TABLE accounts ADD COLUMN refund_unseen_fen BIGINT NOT NULL DEFAULT 0",
        },
        new[]
        {
            // Every device login trims its account's sessions, newest first: this index holds all that trim reads,
            // in its order, and leads with the account as the one it replaces did.
            "CREATE INDEX sessions_account_recent ON sessions (account_id, created_at DESC, expires_at DESC, token_hash)",
            "DROP INDEX sessions_account",
        },
    };

    public static int CurrentVersion => Versions.Length;
}
