using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Engine.Prefs;

/// <summary>
/// The preference store kept in one SQLite file (<see cref="FileName"/>) in the game's data folder.
/// </summary>
/// <remarks>
/// <para>Every value is held in memory from the moment the store opens, so reads never touch the disk.
/// Every write is its own autocommit statement in WAL mode with synchronous=FULL: when a Set or Delete
/// returns, the change has been synced, so a crash or a kill right after cannot lose it.</para>
/// <para>The game uses the store from its main thread. A lock still guards each call, because an SDK
/// callback or a background job may write now and then; it costs nothing measurable when uncontended.</para>
/// <para>A file that is not a readable preference database is never deleted: it is renamed to
/// <c>prefs.db.corrupt-YYYYMMDD-HHMMSS</c> (UTC, with any -wal, -shm or -journal companion), reported through the
/// error callback, and the store starts empty.</para>
/// </remarks>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    /// <summary>The name of the database file inside the data folder.</summary>
    public const string FileName = "prefs.db";

    private readonly Lock _gate = new();
    private readonly Dictionary<string, Entry> _cache = new(StringComparer.Ordinal);
    private readonly Action<string>? _onError;
    private SqliteConnection _connection = null!;
    private SqliteCommand _upsert = null!;
    private SqliteCommand _delete = null!;
    private SqliteCommand _deleteAll = null!;
    private bool _disposed;

    /// <summary>Opens (or creates) <see cref="FileName"/> in <paramref name="folder"/> and loads every value.</summary>
    /// <param name="folder">The data folder; created if missing.</param>
    /// <param name="onError">Receives a readable line for each problem the store recovered from (an unreadable file moved aside, a row it could not read).</param>
    /// <exception cref="IOException">The folder or the file cannot be created, opened or written; the message names the path.</exception>
    public SqlitePreferenceStore(string folder, Action<string>? onError = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        _onError = onError;
        string fullFolder = Path.GetFullPath(folder);
        FilePath = Path.Combine(fullFolder, FileName);

        try
        {
            Directory.CreateDirectory(fullFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new IOException($"Cannot create the preference folder '{fullFolder}': {e.Message}", e);
        }

        try
        {
            OpenAndLoad();
        }
        catch (UnreadableDatabaseException unreadable)
        {
            CloseConnection();
            string movedTo = MoveAside();
            _onError?.Invoke(
                $"Preference file '{FilePath}' could not be read ({unreadable.Message}); moved it to '{movedTo}' and started with empty preferences.");
            _cache.Clear();
            try
            {
                OpenAndLoad();
            }
            catch (UnreadableDatabaseException again)
            {
                CloseConnection();
                throw new IOException($"Cannot create a fresh preference file '{FilePath}': {again.Message}", again);
            }
        }
    }

    /// <inheritdoc />
    public Action<string, object>? Written { get; set; }

    /// <summary>The full path of the database file.</summary>
    public string FilePath { get; }

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "")
    {
        return TryFind(key, out Entry entry) && entry.Kind == PreferenceKind.String ? entry.Text! : defaultValue;
    }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0)
    {
        return TryFind(key, out Entry entry) && entry.Kind == PreferenceKind.Int ? entry.Int : defaultValue;
    }

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f)
    {
        return TryFind(key, out Entry entry) && entry.Kind == PreferenceKind.Float ? entry.Float : defaultValue;
    }

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            return _cache.ContainsKey(key);
        }
    }

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Store(key, new Entry(PreferenceKind.String, value, 0, 0f), value, value);
    }

    /// <inheritdoc />
    public void SetInt(string key, int value) =>
        Store(key, new Entry(PreferenceKind.Int, null, value, 0f), value, value);

    /// <inheritdoc />
    public void SetFloat(string key, float value) =>
        // Shortest round-trip text: exact for every float (REAL would turn NaN into NULL) and readable in a SQLite shell.
        Store(key, new Entry(PreferenceKind.Float, null, 0, value), value.ToString("R", CultureInfo.InvariantCulture), value);

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            _delete.Parameters[0].Value = key;
            Execute(_delete, $"delete preference '{key}'");
            _cache.Remove(key);
        }
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            Execute(_deleteAll, "delete all preferences");
            _cache.Clear();
        }
    }

    /// <summary>Closes the database. Nothing is pending: every write was already on disk.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }
            _disposed = true;
            CloseConnection();
            _cache.Clear();
        }
    }

    private bool TryFind(string key, out Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            return _cache.TryGetValue(key, out entry);
        }
    }

    private void Store(string key, Entry entry, object storedValue, object reportedValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ThrowIfDisposed();
            _upsert.Parameters[0].Value = key;
            _upsert.Parameters[1].Value = KindName(entry.Kind);
            _upsert.Parameters[2].Value = storedValue;
            Execute(_upsert, $"save preference '{key}'");
            // The cache changes only once the row is on disk, so memory never shows a value a restart would lose.
            _cache[key] = entry;
        }
        // Outside the lock: a handler that writes again, or waits on another thread that does, cannot deadlock.
        Written?.Invoke(key, reportedValue);
    }

    private void Execute(SqliteCommand command, string what)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            throw new IOException($"Could not {what} in '{FilePath}': {e.Message}", e);
        }
    }

    private void OpenAndLoad()
    {
        CheckExistingFile();

        _connection = new SqliteConnection(ConnectionString(SqliteOpenMode.ReadWriteCreate));
        try
        {
            _connection.Open();

            // WAL with synchronous=FULL syncs the log on every commit: one fsync per write, and a write that
            // returned survives a crash. fullfsync matters only on macOS, where plain fsync does not reach the platter.
            string mode = Scalar(_connection, "PRAGMA journal_mode=WAL;") as string ?? "";
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            {
                // Still durable (rollback journal with synchronous=FULL), only slower; worth a line, not a failure.
                _onError?.Invoke($"Preference file '{FilePath}' could not use WAL mode (got '{mode}'); continuing with it.");
            }
            Exec("PRAGMA synchronous=FULL; PRAGMA fullfsync=ON; PRAGMA checkpoint_fullfsync=ON;");

            // STRICT with an ANY column keeps each value exactly as bound: text stays text, integers stay integers.
            Exec("""
                CREATE TABLE IF NOT EXISTS prefs (
                    key   TEXT NOT NULL PRIMARY KEY,
                    kind  TEXT NOT NULL CHECK (kind IN ('string', 'int', 'float')),
                    value ANY  NOT NULL
                ) STRICT, WITHOUT ROWID;
                """);
            LoadAll();

            _upsert = Prepare("""
                INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value)
                ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value;
                """, "$key", "$kind", "$value");
            _delete = Prepare("DELETE FROM prefs WHERE key = $key;", "$key");
            _deleteAll = Prepare("DELETE FROM prefs;");
        }
        catch (SqliteException e) when (IsUnreadable(e))
        {
            throw new UnreadableDatabaseException(e.Message, e);
        }
        catch (SqliteException e)
        {
            CloseConnection();
            throw new IOException($"Cannot open the preference file '{FilePath}': {e.Message}", e);
        }
    }

    /// <summary>
    /// Decides whether an existing file is ours and readable, on a read-only connection: closing a writable one
    /// would checkpoint a leftover -wal into the file and delete the log, changing what we are about to move aside.
    /// </summary>
    private void CheckExistingFile()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            using var probe = new SqliteConnection(ConnectionString(SqliteOpenMode.ReadOnly));
            probe.Open();
            string check = Scalar(probe, "PRAGMA quick_check;") as string ?? "no result";
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
            {
                throw new UnreadableDatabaseException($"integrity check: {check}");
            }
            RequireOurColumnsIfPresent(probe);
        }
        catch (SqliteException e) when (IsUnreadable(e))
        {
            throw new UnreadableDatabaseException(e.Message, e);
        }
        catch (SqliteException e)
        {
            throw new IOException($"Cannot open the preference file '{FilePath}': {e.Message}", e);
        }
    }

    /// <summary>A database with some other 'prefs' table (another tool's file dropped here) is not ours to write into.</summary>
    private static void RequireOurColumnsIfPresent(SqliteConnection connection)
    {
        using SqliteCommand columns = connection.CreateCommand();
        columns.CommandText = "SELECT name FROM pragma_table_info('prefs') ORDER BY cid;";
        var names = new List<string>();
        using (SqliteDataReader reader = columns.ExecuteReader())
        {
            while (reader.Read())
            {
                names.Add(reader.GetString(0));
            }
        }
        if (names.Count > 0 && names is not ["key", "kind", "value"])
        {
            throw new UnreadableDatabaseException($"its 'prefs' table has columns ({string.Join(", ", names)}), not (key, kind, value)");
        }
    }

    private void LoadAll()
    {
        using SqliteCommand select = _connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM prefs;";
        using SqliteDataReader reader = select.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            if (TryReadEntry(reader.GetString(1), reader.GetValue(2), out Entry entry))
            {
                _cache[key] = entry;
            }
            else
            {
                // Leave the row on disk: a later write of the key replaces it, and nothing is lost meanwhile.
                _onError?.Invoke($"Preference '{key}' in '{FilePath}' has an unreadable value; reading it gives the default.");
            }
        }
    }

    private static bool TryReadEntry(string kind, object value, out Entry entry)
    {
        entry = default;
        switch (kind, value)
        {
            case ("string", string text):
                entry = new Entry(PreferenceKind.String, text, 0, 0f);
                return true;
            case ("int", long number) when number is >= int.MinValue and <= int.MaxValue:
                entry = new Entry(PreferenceKind.Int, null, (int)number, 0f);
                return true;
            case ("float", string text) when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number):
                entry = new Entry(PreferenceKind.Float, null, 0, number);
                return true;
            default:
                return false;
        }
    }

    private string MoveAside()
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{FilePath}.corrupt-{stamp}";
        for (int n = 2; File.Exists(target); n++)
        {
            target = $"{FilePath}.corrupt-{stamp}-{n}";
        }

        try
        {
            // The log and shared-memory files go along under SQLite's own naming, so the moved copy can still be opened
            // as it was, and a stale log can never be replayed into the fresh file.
            foreach (string suffix in (ReadOnlySpan<string>)["-wal", "-shm", "-journal"])
            {
                if (File.Exists(FilePath + suffix))
                {
                    File.Move(FilePath + suffix, target + suffix);
                }
            }
            File.Move(FilePath, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Preference file '{FilePath}' cannot be read and could not be moved aside to '{target}': {e.Message}", e);
        }
        return target;
    }

    private string ConnectionString(SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = FilePath,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose, which stops it being moved aside or reopened cleanly.
        Pooling = false,
    }.ToString();

    private static bool IsUnreadable(SqliteException e) => (e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase;

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private void Exec(string sql)
    {
        using SqliteCommand command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        SqliteCommand command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (string name in parameterNames)
        {
            command.Parameters.Add(new SqliteParameter(name, null));
        }
        command.Prepare();
        return command;
    }

    private void CloseConnection()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _connection?.Dispose();
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    private static string KindName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.String => "string",
        PreferenceKind.Int => "int",
        _ => "float",
    };

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>One cached value, unboxed so that reads allocate nothing.</summary>
    private readonly record struct Entry(PreferenceKind Kind, string? Text, int Int, float Float);

    /// <summary>The file exists but is not a preference database we can read; it gets moved aside.</summary>
    private sealed class UnreadableDatabaseException(string message, Exception? inner = null) : Exception(message, inner);
}
