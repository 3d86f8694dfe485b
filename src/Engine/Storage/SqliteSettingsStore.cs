using System.Globalization;
using Engine.Diagnostics;
using Engine.Timing;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// The settings store on one SQLite file (WAL journal, synchronous=NORMAL) with one table
/// <c>settings(key TEXT PRIMARY KEY, type INTEGER, value)</c>: type is <see cref="StoredType"/>'s number, value is an
/// INTEGER for ints, a REAL holding the 32-bit float for floats (NULL for NaN, which SQLite cannot store) and TEXT
/// for strings.
/// <para>
/// Everything is read into the in-memory cache at open; reads never touch the file. Writes change the cache at once
/// and join a pending list; <see cref="Flush"/> (the host calls it at the end of every frame) commits the pending
/// list in one transaction, <see cref="Save"/> commits at once, <see cref="Dispose"/> commits and closes.
/// </para>
/// <para>
/// Nothing here throws into the game. A file that is not a database, is damaged or holds another schema is moved
/// aside to <c>settings.db.corrupt-yyyyMMdd-HHmmss</c> (with its -wal/-shm files), logged in one line, and the store
/// starts empty. A failed write (disk full, I/O error) is logged once per run of failures, the pending writes are kept
/// and retried (by Flush at most about once a second, by Save at once); the retry reopens the file and rewrites it
/// from the cache. A file removed while open (which SQLite on Unix would not notice) is recreated from the cache at
/// the next commit, with a warning. Single-threaded, like the game loop that owns it.
/// </para>
/// <para>
/// A file that cannot be read at open (locked by another program, a full disk, a read-only folder) is never taken for
/// an empty one: nothing is written to it until it has been read. <see cref="PollLoad"/> retries in the background
/// without blocking a frame; once read, its rows win over the writes made meanwhile. <see cref="Detach"/> gives up:
/// the store then lives in memory and never touches the file until the process restarts. The whole table is rewritten
/// from the cache only into a new, empty file; a file reopened after a failed write gets only the pending changes, so
/// rows another process wrote meanwhile survive.
/// </para>
/// <para>
/// Inside an operation scope (<see cref="ISettingsStore.BeginAtomic"/>) Save and Flush commit nothing; the file
/// commits once, when the outermost scope ends, so an operation that changes several keys is never half on disk.
/// </para>
/// </summary>
public sealed class SqliteSettingsStore : MemorySettingsStore
{
    /// <summary>The one table of the file.</summary>
    public const string TableName = "settings";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int SchemaVersion = 1;

    private static readonly string[] CompanionSuffixes = { "-wal", "-shm", "-journal" };

    private static readonly byte[] SqliteHeader = "SQLite format 3\0"u8.ToArray();

    /// <summary>Key → value to write, or null to delete. Applied after a pending delete-all.</summary>
    private readonly Dictionary<string, StoredValue?> _pending = new(StringComparer.Ordinal);

    private readonly Func<string, Exception?>? _fault;

    private bool _deleteAllPending;
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;
    private SqliteCommand? _deleteAll;

    /// <summary>The file's rows are in the cache (false only while the first open keeps failing).</summary>
    private bool _loaded;

    /// <summary>Given up on the file: the store lives in memory until the process restarts.</summary>
    private bool _detached;

    /// <summary>A background attempt to read the file that could not be read at open.</summary>
    private Task<Opened?>? _loadAttempt;

    private long _lastLoadAttemptAt;

    /// <summary>The next commit replaces the whole table with the cache (after the file was reopened following a failure).</summary>
    private bool _rewriteAll;

    /// <summary>Inside a run of failures: logged once at its start, retried <see cref="RetryInterval"/> after the last.</summary>
    private bool _failing;

    private long _lastFailureAt;
    private bool _disposed;
    private bool _walMode;
    private long? _maxPageCount;

    /// <summary>Opens (creating when missing) the store file at <paramref name="path"/> and loads it into memory.</summary>
    public SqliteSettingsStore(string path)
        : this(path, null)
    {
    }

    /// <summary>
    /// Development and test seam: <paramref name="fault"/> is asked before every open ("open") and every commit
    /// ("commit") of the file and may answer an exception to fail it with, as a full disk or a read-only folder would.
    /// </summary>
    public SqliteSettingsStore(string path, Func<string, Exception?>? fault)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = Path.GetFullPath(path);
        _fault = fault;
        TryOpen();
    }

    /// <summary>The full path of the store file.</summary>
    public string FilePath { get; }

    /// <summary>Whether the file is open. False while opening or writing fails; the store then lives in memory and retries.</summary>
    public bool IsOpen => _connection != null;

    /// <summary>Whether some write has not reached the file yet.</summary>
    public bool HasPendingWrites => _deleteAllPending || _pending.Count > 0;

    /// <summary>Whether the file's rows have been read. While false, nothing is written to the file.</summary>
    public bool IsLoaded => _loaded;

    /// <summary>Whether the store gave up on a file it could not read and keeps everything in memory until restart.</summary>
    public bool IsDetached => _detached;

    /// <summary>Transactions committed to the file by this store.</summary>
    public int Commits { get; private set; }

    /// <summary>
    /// Called with the number of a commit (1 for the first) just before its transaction commits. Development
    /// builds end the process there to prove that every commit leaves a whole profile.
    /// </summary>
    public Action<int>? BeforeCommit { get; set; }

    /// <summary>Called with the number of a commit just after its transaction committed (see <see cref="BeforeCommit"/>).</summary>
    public Action<int>? AfterCommit { get; set; }

    /// <summary>How long Flush waits after a failure before trying again. Save always tries at once.</summary>
    internal TimeSpan RetryInterval { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>Test hook: a page limit applied on every open (PRAGMA max_page_count), to make writes fail as on a full disk.</summary>
    internal long? MaxPageCount
    {
        get => _maxPageCount;
        set
        {
            _maxPageCount = value;
            if (_connection != null && value is long pages)
            {
                Execute(_connection, "PRAGMA max_page_count = " + pages.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    public override void DeleteKey(string key)
    {
        base.DeleteKey(key);
        _pending[key] = null;
    }

    public override void DeleteAll()
    {
        base.DeleteAll();
        _pending.Clear();
        _deleteAllPending = true;
    }

    public override void Flush()
    {
        if (!HasPendingWrites || _disposed || !Writable || InAtomicScope)
        {
            return;
        }

        if (_failing && Environment.TickCount64 - _lastFailureAt < (long)RetryInterval.TotalMilliseconds)
        {
            return;
        }

        Commit();
    }

    public override void Save()
    {
        if (!HasPendingWrites || _disposed || !Writable || InAtomicScope)
        {
            return;
        }

        Commit();
    }

    /// <summary>
    /// Retries reading a file that could not be read at open, on a worker thread so no frame waits for SQLite's
    /// lock timeout. True once the file's rows are in the cache (at once when they already are).
    /// </summary>
    public bool PollLoad()
    {
        if (_loaded || _detached || _disposed)
        {
            return _loaded;
        }

        if (_loadAttempt == null)
        {
            if (Environment.TickCount64 - _lastLoadAttemptAt < (long)RetryInterval.TotalMilliseconds / 4)
            {
                return false;
            }

            _lastLoadAttemptAt = Environment.TickCount64;
            _loadAttempt = Task.Run(() => OpenFile(logFailure: false));
            return false;
        }

        if (!_loadAttempt.IsCompleted)
        {
            return false;
        }

        Opened? opened = _loadAttempt.Result;
        _loadAttempt = null;
        if (opened == null)
        {
            return false;
        }

        Adopt(opened);
        Log.Info("settings store: " + FilePath + " can be read now; its settings are loaded");
        return true;
    }

    /// <summary>
    /// Gives up on a file that could not be read: from now on the store lives in memory and never writes the file,
    /// which keeps its settings for the next start.
    /// </summary>
    public void Detach()
    {
        if (_loaded || _detached)
        {
            return;
        }

        _detached = true;
        WaitForLoadAttempt()?.Connection.Dispose();
        Log.Error("settings store: " + FilePath + " still cannot be read; playing from memory, nothing is saved until the game restarts");
    }

    public override void EndAtomic()
    {
        base.EndAtomic();
        if (!InAtomicScope)
        {
            Save();
        }
    }

    public override void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        if (HasPendingWrites && !Writable)
        {
            WaitForLoadAttempt()?.Connection.Dispose();
            Log.Error("settings store: " + PendingCount() + " change(s) made in memory were not saved: " + FilePath + " could not be read");
        }
        else if (HasPendingWrites && !Commit())
        {
            Log.Error("settings store: " + PendingCount() + " change(s) could not be saved to " + FilePath + " before closing");
        }

        _disposed = true;
        CloseConnection();
        base.Dispose();
    }

    protected override void Put(string key, StoredValue value)
    {
        base.Put(key, value);
        _pending[key] = value;
    }

    /// <summary>Test hook: one value read straight from the open connection (a PRAGMA, a count).</summary>
    internal object? QueryScalar(string sql)
    {
        if (_connection == null)
        {
            return null;
        }

        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private int PendingCount() => _pending.Count + (_deleteAllPending ? 1 : 0);

    /// <summary>The file may be written: its rows were read, and the store has not given up on it.</summary>
    private bool Writable => _loaded && !_detached;

    private Opened? WaitForLoadAttempt()
    {
        Task<Opened?>? attempt = _loadAttempt;
        _loadAttempt = null;
        try
        {
            return attempt?.Result;
        }
        catch (AggregateException)
        {
            return null;
        }
    }

    /// <summary>Writes the pending list (or the whole cache) in one transaction. Never throws.</summary>
    private bool Commit()
    {
        if (_connection != null && !FilesStillThere())
        {
            // Removed while open (on Unix SQLite would go on writing into the unlinked file): start the file again from the cache.
            Log.Warning("settings store: " + FilePath + " was removed while in use; recreating it from the settings in memory");
            CloseConnection();
        }

        if (_connection == null && !TryOpen())
        {
            return false;
        }

        var connection = _connection!;
        SqliteTransaction? transaction = null;
        try
        {
            if (_fault?.Invoke("commit") is Exception injected)
            {
                throw injected;
            }

            transaction = connection.BeginTransaction();
            _upsert!.Transaction = transaction;
            _delete!.Transaction = transaction;
            _deleteAll!.Transaction = transaction;

            if (_rewriteAll || _deleteAllPending)
            {
                _deleteAll.ExecuteNonQuery();
            }

            if (_rewriteAll)
            {
                foreach (var entry in Values)
                {
                    Upsert(entry.Key, entry.Value);
                }
            }
            else
            {
                foreach (var entry in _pending)
                {
                    if (entry.Value is StoredValue value)
                    {
                        Upsert(entry.Key, value);
                    }
                    else
                    {
                        _delete.Parameters[0].Value = entry.Key;
                        _delete.ExecuteNonQuery();
                    }
                }
            }

            BeforeCommit?.Invoke(Commits + 1);
            transaction.Commit();
            Commits++;
            AfterCommit?.Invoke(Commits);
        }
        catch (Exception e)
        {
            try
            {
                transaction?.Rollback();
            }
            catch (Exception)
            {
                // The connection is dropped below; its rollback is SQLite's.
            }

            transaction?.Dispose();
            Fail("could not write " + PendingCount() + " pending change(s) to " + FilePath + ", keeping them and retrying", e);
            CloseConnection();
            return false;
        }

        transaction.Dispose();
        _pending.Clear();
        _deleteAllPending = false;
        _rewriteAll = false;
        if (_failing)
        {
            _failing = false;
            Log.Info("settings store: writing to " + FilePath + " works again, pending changes saved");
        }

        return true;
    }

    private void Upsert(string key, StoredValue value)
    {
        var parameters = _upsert!.Parameters;
        parameters[0].Value = key;
        parameters[1].Value = (long)value.Type;
        var slot = parameters[2];
        switch (value.Type)
        {
            case StoredType.Int:
                slot.SqliteType = SqliteType.Integer;
                slot.Value = value.IntValue;
                break;
            case StoredType.Float:
                slot.SqliteType = SqliteType.Real;
                slot.Value = double.IsNaN(value.RealValue) ? DBNull.Value : (object)(double)(float)value.RealValue;
                break;
            default:
                slot.SqliteType = SqliteType.Text;
                slot.Value = value.Text ?? string.Empty;
                break;
        }

        _upsert.ExecuteNonQuery();
    }

    /// <summary>Logs the first failure of a run and schedules the next try.</summary>
    private void Fail(string what, Exception e)
    {
        if (!_failing)
        {
            Log.Error("settings store: " + what + ": " + Describe(e));
        }

        _failing = true;
        _lastFailureAt = Environment.TickCount64;
    }

    private static string Describe(Exception e) => e is SqliteException sqlite
        ? sqlite.Message + " (SQLite error " + sqlite.SqliteExtendedErrorCode.ToString(CultureInfo.InvariantCulture) + ")"
        : e.GetType().Name + ": " + e.Message;

    /// <summary>
    /// Opens the file, checks and loads it (moving a damaged one aside) and prepares the commands.
    /// False (logged once per run of failures) when the file cannot be used now.
    /// </summary>
    private bool TryOpen()
    {
        Opened? opened = OpenFile(logFailure: true);
        if (opened == null)
        {
            return false;
        }

        Adopt(opened);
        return true;
    }

    /// <summary>
    /// Opens and checks the file and reads its rows; touches neither the cache nor the pending list, so it may run on
    /// a worker thread while the game goes on. Null when the file cannot be used now (logged when asked).
    /// </summary>
    private Opened? OpenFile(bool logFailure)
    {
        SqliteConnection? connection = null;
        try
        {
            if (_fault?.Invoke("open") is Exception injected)
            {
                throw injected;
            }

            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            bool empty = !File.Exists(FilePath) || new FileInfo(FilePath).Length == 0;
            bool zeroLength = File.Exists(FilePath) && new FileInfo(FilePath).Length == 0;
            List<(string Key, StoredValue Value)>? rows = null;
            string? damage = CheckHeader();
            if (damage == null)
            {
                connection = Connect();
                damage = CheckAndPrepare(connection) ?? ReadRows(connection, out rows);
            }

            if (damage != null)
            {
                connection?.Dispose();
                connection = null;
                string aside = MoveAside();
                Log.Error("settings store: " + FilePath + " is unreadable (" + damage + "); moved it aside to " + aside
                    + (_loaded ? " and writing the settings in memory to a new file" : " and starting with empty settings"));
                connection = Connect();
                string? fresh = CheckAndPrepare(connection);
                if (fresh != null)
                {
                    throw new InvalidOperationException("a fresh database is unusable: " + fresh);
                }

                rows = null;
                empty = true;
            }
            else if (zeroLength && !_loaded)
            {
                Log.Warning("settings store: " + FilePath + " was an empty file; starting with empty settings");
            }

            return new Opened(connection!, rows, empty || rows == null || rows.Count == 0);
        }
        catch (Exception e)
        {
            connection?.Dispose();
            if (logFailure)
            {
                Fail("cannot open " + FilePath + ", settings live in memory until it works", e);
            }

            return null;
        }
    }

    /// <summary>Takes an opened file into use: its rows into the cache on the first load, the commands prepared.</summary>
    private void Adopt(Opened opened)
    {
        if (!_loaded)
        {
            Merge(opened.Rows);
            _loaded = true;
            _failing = false;
        }
        else
        {
            // Reopened after a failure. Into a new, empty file the whole cache goes; into a file that still holds rows
            // only the pending changes, so what another process wrote meanwhile stays.
            _rewriteAll = opened.Empty;
        }

        PrepareCommands(opened.Connection);
        _connection = opened.Connection;
    }

    /// <summary>The database file and, in WAL mode, its -wal file exist (SQLite keeps the -wal while a connection is open).</summary>
    private bool FilesStillThere()
    {
        try
        {
            return File.Exists(FilePath) && (!_walMode || File.Exists(FilePath + "-wal"));
        }
        catch (Exception)
        {
            return true;
        }
    }

    /// <summary>
    /// A non-empty file that does not start with SQLite's header is garbage. Checked before SQLite sees the file,
    /// because SQLite would delete (or rewrite) the -wal and -shm files beside a file it cannot read.
    /// </summary>
    private string? CheckHeader()
    {
        var info = new FileInfo(FilePath);
        if (!info.Exists || info.Length == 0)
        {
            return null;
        }

        Span<byte> header = stackalloc byte[16];
        int read;
        using (var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }

        return info.Length < 512 || read < header.Length || !header.SequenceEqual(SqliteHeader)
            ? "not a database: no SQLite header"
            : null;
    }

    private SqliteConnection Connect()
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        return connection;
    }

    private static bool IsDamage(SqliteException e) =>
        e.SqliteErrorCode == SqliteCorrupt || e.SqliteErrorCode == SqliteNotADatabase;

    /// <summary>Sets the pragmas and checks integrity and schema, creating the table in an empty file. Returns what is damaged, or null.</summary>
    private string? CheckAndPrepare(SqliteConnection connection)
    {
        try
        {
            string? mode = Scalar(connection, "PRAGMA journal_mode = WAL") as string;
            _walMode = string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase);
            Execute(connection, "PRAGMA synchronous = NORMAL");
            if (_maxPageCount is long pages)
            {
                Execute(connection, "PRAGMA max_page_count = " + pages.ToString(CultureInfo.InvariantCulture));
            }

            string? check = Scalar(connection, "PRAGMA quick_check") as string;
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
            {
                return "integrity check: " + (check ?? "no answer");
            }

            string? schema = CheckSchema(connection);
            if (schema != null)
            {
                return schema;
            }

            if (!_walMode)
            {
                Log.Warning("settings store: " + FilePath + " runs in journal mode " + (mode ?? "?") + ", not WAL");
            }

            return null;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return e.Message;
        }
    }

    /// <summary>Null when the file has our table (created here if the file is empty); else what is wrong.</summary>
    private static string? CheckSchema(SqliteConnection connection)
    {
        bool hasTable = false;
        var others = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT type, name FROM sqlite_master WHERE type IN ('table', 'view') AND name NOT LIKE 'sqlite_%'";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                string type = reader.GetString(0);
                string name = reader.GetString(1);
                if (type == "table" && name == TableName)
                {
                    hasTable = true;
                }
                else
                {
                    others.Add(name);
                }
            }
        }

        if (!hasTable)
        {
            if (others.Count > 0)
            {
                return "wrong schema: no table " + TableName + ", but " + string.Join(", ", others);
            }

            Execute(connection, "CREATE TABLE " + TableName + " (key TEXT NOT NULL PRIMARY KEY, type INTEGER NOT NULL, value)");
            Execute(connection, "PRAGMA user_version = " + SchemaVersion.ToString(CultureInfo.InvariantCulture));
            return null;
        }

        var columns = new List<string>();
        bool keyIsPrimary = false;
        int primaryColumns = 0;
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "PRAGMA table_info(" + TableName + ")";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                string name = reader.GetString(1);
                long pk = reader.GetInt64(5);
                columns.Add(name);
                if (pk != 0)
                {
                    primaryColumns++;
                    keyIsPrimary |= name == "key";
                }
            }
        }

        bool ok = columns.Count == 3 && columns.Contains("key") && columns.Contains("type") && columns.Contains("value")
            && keyIsPrimary && primaryColumns == 1;
        return ok ? null : "wrong schema: table " + TableName + " has columns (" + string.Join(", ", columns) + ")";
    }

    /// <summary>Reads every row; rows that make no sense are skipped with one warning. Returns what is damaged, or null.</summary>
    private string? ReadRows(SqliteConnection connection, out List<(string Key, StoredValue Value)> rows)
    {
        rows = new List<(string, StoredValue)>();
        int skipped = 0;
        string? firstSkipped = null;
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, type, value FROM " + TableName;
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                string? key = reader.IsDBNull(0) ? null : reader.GetValue(0) as string;
                object type = reader.GetValue(1);
                object value = reader.GetValue(2);
                if (key != null && type is long code && TryDecode(code, value, out var stored))
                {
                    rows.Add((key, stored));
                }
                else
                {
                    skipped++;
                    firstSkipped ??= key ?? "(no key)";
                }
            }
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return e.Message;
        }

        if (skipped > 0)
        {
            Log.Warning("settings store: ignored " + skipped + " unreadable row(s) in " + FilePath + " (first: key '" + firstSkipped + "')");
        }

        return null;
    }

    private static bool TryDecode(long type, object value, out StoredValue stored)
    {
        switch ((StoredType)type)
        {
            case StoredType.Int when value is long l && l >= int.MinValue && l <= int.MaxValue:
                stored = StoredValue.OfInt((int)l);
                return true;
            case StoredType.Float when value is double d:
                stored = StoredValue.OfFloat((float)d);
                return true;
            case StoredType.Float when value is long l:
                stored = StoredValue.OfFloat(l);
                return true;
            case StoredType.Float when value is DBNull:
                stored = StoredValue.OfFloat(float.NaN);
                return true;
            case StoredType.String when value is string s:
                stored = StoredValue.OfString(s);
                return true;
            default:
                stored = default;
                return false;
        }
    }

    /// <summary>
    /// Brings the file's rows into the cache over the writes made while it could not be read: those writes were made
    /// on settings that looked empty, so a key the file holds keeps the file's value; the other writes stay pending.
    /// </summary>
    private void Merge(List<(string Key, StoredValue Value)>? rows)
    {
        if (rows == null || _deleteAllPending)
        {
            return;
        }

        foreach (var (key, value) in rows)
        {
            Values[key] = value;
            _pending.Remove(key);
        }
    }

    /// <summary>Moves the file and its companions to a free <c>.corrupt-yyyyMMdd-HHmmss</c> name; returns the new path.</summary>
    private string MoveAside()
    {
        string stamp = Clocks.Device.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = FilePath + ".corrupt-" + stamp;
        for (int n = 2; Taken(aside); n++)
        {
            aside = FilePath + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        if (File.Exists(FilePath))
        {
            File.Move(FilePath, aside);
        }

        foreach (string suffix in CompanionSuffixes)
        {
            if (File.Exists(FilePath + suffix))
            {
                File.Move(FilePath + suffix, aside + suffix);
            }
        }

        return aside;
    }

    private static bool Taken(string path)
    {
        if (File.Exists(path))
        {
            return true;
        }

        foreach (string suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A file opened and checked, with its rows (null for a fresh one) and whether it held none.</summary>
    private sealed record Opened(SqliteConnection Connection, List<(string Key, StoredValue Value)>? Rows, bool Empty);

    private void PrepareCommands(SqliteConnection connection)
    {
        _upsert = connection.CreateCommand();
        _upsert.CommandText = "INSERT OR REPLACE INTO " + TableName + " (key, type, value) VALUES ($key, $type, $value)";
        _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsert.Parameters.Add("$type", SqliteType.Integer);
        _upsert.Parameters.Add("$value", SqliteType.Text);

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM " + TableName + " WHERE key = $key";
        _delete.Parameters.Add("$key", SqliteType.Text);

        _deleteAll = connection.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM " + TableName;
    }

    private void CloseConnection()
    {
        try
        {
            _upsert?.Dispose();
            _delete?.Dispose();
            _deleteAll?.Dispose();
            _connection?.Dispose();
        }
        catch (Exception e)
        {
            Log.Warning("settings store: closing " + FilePath + " failed: " + Describe(e));
        }

        _upsert = null;
        _delete = null;
        _deleteAll = null;
        _connection = null;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
