/*
 * Checks what the SQLite settings store does when its file is damaged, missing, locked, unreadable
 * or out of room. The tests spoil the file with raw bytes, a second connection or a page limit,
 * then open or flush the store while the log is captured. They compare three views: the log lines,
 * the store's cache and the rows in the file. A damaged file is renamed aside and replaced, while
 * a failed write stays pending for a later try. The device clock is replaced for each test because
 * the aside name is built from it.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;
using static Engine.Tests.Storage.StoreTestSupport;

namespace Engine.Tests.Storage;

/// <summary>Damaged files, failing writes: the store logs, recovers, and never throws into the game.</summary>
public sealed class SqliteSettingsStoreRecoveryTests : IDisposable
{
    private static readonly DateTime DeviceTime = new(2026, 12, 27, 13, 15, 0, DateTimeKind.Local);

    private readonly TempFolder _folder = new();
    private readonly IClock _previousDevice = Clocks.Device;

    public SqliteSettingsStoreRecoveryTests()
    {
        // Must be set before a store is opened, since a damaged file is renamed during Open. The
        // clock is static, so Dispose restores it.
        Clocks.Device = new ManualClock(DeviceTime);
    }

    private string DbPath => _folder.File("settings.db");

    /// <summary>
    /// The suffix spells DeviceTime as year, month, day, then hour, minute, second, so the two must
    /// change together.
    /// </summary>
    private string AsidePath => DbPath + ".corrupt-20261227-131500";

    public void Dispose()
    {
        Clocks.Device = _previousDevice;
        _folder.Dispose();
    }

    /// <summary>
    /// Relies on LogLevel values rising with severity, so errors count too. Callers that expect 1
    /// thereby also rule out a second complaint about the same problem.
    /// </summary>
    private static int LinesAtLeastWarning(LogCapture capture)
    {
        int n = 0;
        foreach (var line in capture.Lines)
        {
            if (line.Level >= LogLevel.Warning)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>
    /// Takes over the store and disposes it, so callers must not use it afterwards. The value is
    /// read back through a second store, which proves that the replacement file works and that 3
    /// was not just held in the cache.
    /// </summary>
    private static void AssertStartsFreshAndWorks(SqliteSettingsStore store, string path)
    {
        Assert.True(store.IsOpen);
        Assert.False(store.HasKey("coins"));
        store.SetInt("coins", 3);
        store.Flush();
        store.Dispose();
        using var reopened = Open(path);
        Assert.Equal(3, reopened.GetInt("coins"));
    }

    [Fact]
    public void GarbageFileIsMovedAsideWithItsCompanionsAndLoggedOnce()
    {
        var garbage = new byte[10_000];
        // A fixed seed gives the same bytes on each run.
        new Random(7).NextBytes(garbage);
        File.WriteAllBytes(DbPath, garbage);
        // Left behind, these two would sit beside the new database under the names SQLite uses for
        // its own log and index, so they have to move with the main file and keep their suffixes.
        File.WriteAllBytes(DbPath + "-wal", new byte[] { 1, 2, 3 });
        File.WriteAllBytes(DbPath + "-shm", new byte[] { 4, 5, 6 });

        using var capture = Log.Capture();
        var store = Open(DbPath);

        Assert.True(File.Exists(AsidePath));
        Assert.Equal(garbage, File.ReadAllBytes(AsidePath));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(AsidePath + "-wal"));
        Assert.Equal(new byte[] { 4, 5, 6 }, File.ReadAllBytes(AsidePath + "-shm"));

        Assert.Equal(1, LinesAtLeastWarning(capture));
        var line = Assert.Single(capture.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(DbPath, line.Message, StringComparison.Ordinal);
        Assert.Contains(AsidePath, line.Message, StringComparison.Ordinal);
        Assert.Contains("moved it aside", line.Message, StringComparison.Ordinal);

        AssertStartsFreshAndWorks(store, DbPath);
    }

    [Fact]
    public void TextFileIsNotADatabase()
    {
        // At 54 bytes the note is shorter than SQLite's 100-byte header, so this covers a file too
        // small to be a database, unlike the 10,000 random bytes above.
        File.WriteAllText(DbPath, "this is not a database, just a note someone left here\n");
        using var capture = Log.Capture();
        var store = Open(DbPath);
        Assert.True(File.Exists(AsidePath));
        Assert.Equal(1, capture.Count(AsidePath));
        AssertStartsFreshAndWorks(store, DbPath);
    }

    [Fact]
    public void ValidDatabaseWithAnotherTableIsMovedAside()
    {
        // This is a healthy database that belongs to something else. It has to be kept intact, so
        // the row is read back from the moved file below.
        using (var raw = Raw(DbPath))
        {
            Execute(raw, "CREATE TABLE scores (id INTEGER PRIMARY KEY, points INTEGER)");
            Execute(raw, "INSERT INTO scores (points) VALUES (10)");
        }

        using var capture = Log.Capture();
        var store = Open(DbPath);

        Assert.True(File.Exists(AsidePath));
        using (var aside = Raw(AsidePath))
        {
            Assert.Equal(10L, Scalar(aside, "SELECT points FROM scores"));
        }

        Assert.Equal(1, LinesAtLeastWarning(capture));
        Assert.True(capture.Contains("wrong schema"));
        // The trailing space matters: AsidePath starts with DbPath, so a search for DbPath alone
        // would also match the aside name.
        Assert.True(capture.Contains(DbPath + " "));
        Assert.True(capture.Contains(AsidePath));
        AssertStartsFreshAndWorks(store, DbPath);
    }

    [Fact]
    public void SettingsTableWithWrongColumnsIsMovedAside()
    {
        using (var raw = Raw(DbPath))
        {
            // The table name is right and only the columns differ, so checking that a settings
            // table exists is not enough. The message lists the columns that were found.
            Execute(raw, "CREATE TABLE settings (name TEXT, data BLOB)");
        }

        using var capture = Log.Capture();
        var store = Open(DbPath);

        Assert.True(File.Exists(AsidePath));
        Assert.Equal(1, capture.Count("wrong schema: table settings has columns (name, data)"));
        AssertStartsFreshAndWorks(store, DbPath);
    }

    [Fact]
    public void DamagedTablePagesAreDetected()
    {
        using (var store = Open(DbPath))
        {
            for (int i = 0; i < 300; i++)
            {
                // 300 values of 200 characters make at least 60,000 bytes, enough to spread the
                // table over many pages.
                store.SetString("key" + i, new string('v', 200));
            }
        }

        // Closing the last connection checkpointed the WAL into the file; now break everything after page 1.
        Assert.False(File.Exists(DbPath + "-wal"));
        byte[] bytes = File.ReadAllBytes(DbPath);
        // Guards the setup: with too small a file, the loop below would have little or nothing to
        // damage.
        Assert.True(bytes.Length > 8192);
        var noise = new Random(3);
        // The first 4096 bytes stay intact, so the header and schema still look right and the
        // damage shows up only when the table's own pages are read.
        for (int i = 4096; i < bytes.Length; i++)
        {
            bytes[i] = (byte)noise.Next(256);
        }

        File.WriteAllBytes(DbPath, bytes);

        using var capture = Log.Capture();
        var reopened = Open(DbPath);
        Assert.True(File.Exists(AsidePath));
        Assert.Equal(1, LinesAtLeastWarning(capture));
        Assert.True(capture.Contains(AsidePath));
        AssertStartsFreshAndWorks(reopened, DbPath);
    }

    [Fact]
    public void SecondDamageInTheSameSecondGetsAFreeName()
    {
        // Occupies the name that the fixed clock will produce again. The store must not overwrite
        // it, and adds -2 instead.
        File.WriteAllText(AsidePath, "earlier");
        File.WriteAllText(DbPath, "garbage garbage garbage garbage garbage garbage garbage");
        using var capture = Log.Capture();
        using var store = Open(DbPath);
        Assert.Equal("earlier", File.ReadAllText(AsidePath));
        Assert.True(File.Exists(AsidePath + "-2"));
        Assert.True(capture.Contains(AsidePath + "-2"));
    }

    [Fact]
    public void WriteFailureIsLoggedOnceAndThePendingWritesAreKeptForTheNextTry()
    {
        var store = Open(DbPath);
        // With no wait between tries, each Flush below really attempts the write, so the single
        // log line shows that repeated failures stay quiet.
        store.RetryInterval = TimeSpan.Zero;
        store.SetInt("before", 1);
        store.Flush();
        // Measured after the first flush, so the limit equals the file's present size and any
        // write that needs another page fails.
        long pages = (long)store.QueryScalar("PRAGMA page_count")!;

        using var capture = Log.Capture();
        store.MaxPageCount = pages; // the disk is full
        store.SetString("big", new string('b', 200_000));
        store.SetInt("small", 2);
        store.Flush();
        store.Flush();
        store.Flush();

        Assert.True(store.HasPendingWrites);
        Assert.Equal(1, capture.Count("could not write 2 pending change(s)"));
        Assert.True(capture.Contains(DbPath));
        Assert.Equal(1, LinesAtLeastWarning(capture));
        // The small value might have fitted alone, but it shares a transaction with the big one,
        // so neither reaches the file. The cache still answers with 2.
        Assert.Null(Committed(DbPath, "small"));
        Assert.Equal(2, store.GetInt("small"));

        store.MaxPageCount = null; // room again
        store.Flush();

        Assert.False(store.HasPendingWrites);
        // Recovery is logged as well, which closes the earlier failure line in the log.
        Assert.True(capture.Contains("works again"));
        Assert.Equal(2L, Committed(DbPath, "small"));
        store.Dispose();

        using var reopened = Open(DbPath);
        Assert.Equal(1, reopened.GetInt("before"));
        Assert.Equal(2, reopened.GetInt("small"));
        Assert.Equal(200_000, reopened.GetString("big").Length);
    }

    [Fact]
    public void FlushRetriesAtMostOncePerIntervalButSaveTriesAtOnce()
    {
        var store = Open(DbPath);
        // An hour is far longer than the test runs, so no second try by Flush can fall due.
        store.RetryInterval = TimeSpan.FromHours(1);
        store.SetInt("before", 1);
        store.Flush();
        long pages = (long)store.QueryScalar("PRAGMA page_count")!;

        using var capture = Log.Capture();
        store.MaxPageCount = pages;
        store.SetString("big", new string('b', 200_000));
        store.Flush();
        Assert.False(store.IsOpen); // dropped after the failure, reopened at the next try

        store.MaxPageCount = null;
        // There is room again, so a real attempt would succeed and reopen the file. That the store
        // stays closed proves Flush skipped the try.
        store.Flush();
        Assert.False(store.IsOpen);
        Assert.True(store.HasPendingWrites);

        // Save ignores the interval: it reopens the file and commits the pending write.
        store.Save();
        Assert.True(store.IsOpen);
        Assert.False(store.HasPendingWrites);
        store.Dispose();
        Assert.Equal(200_000L, CommittedLength("big"));
    }

    /// <summary>
    /// Lets SQLite count the characters over a connection of its own, so the long value itself is
    /// not fetched.
    /// </summary>
    private long CommittedLength(string key)
    {
        using var raw = Raw(DbPath);
        return (long)Scalar(raw, "SELECT length(value) FROM settings WHERE key = $k", ("$k", key))!;
    }

    [Fact]
    public void RemovedFileIsRecreatedFromTheCache()
    {
        var store = Open(DbPath);
        store.RetryInterval = TimeSpan.Zero;
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Flush();

        // On Unix the open connection still refers to the deleted file, where a write could
        // succeed and then be lost. The store has to notice that the path is gone before it
        // writes.
        foreach (string suffix in new[] { string.Empty, "-wal", "-shm" })
        {
            File.Delete(DbPath + suffix);
        }

        using var capture = Log.Capture();
        store.SetInt("c", 3);
        store.Flush();

        Assert.Equal(1, LinesAtLeastWarning(capture));
        Assert.True(capture.Contains(DbPath + " was removed while in use"));
        Assert.False(store.HasPendingWrites);
        Assert.True(File.Exists(DbPath));
        // Keys a and b were already flushed and no longer pending, so their return shows that the
        // whole cache is written to the new file, not just the change to c.
        Assert.Equal(1L, Committed(DbPath, "a"));
        Assert.Equal(2L, Committed(DbPath, "b"));
        Assert.Equal(3L, Committed(DbPath, "c"));
        store.Dispose();

        using var reopened = Open(DbPath);
        Assert.Equal(3, reopened.GetInt("c"));
        Assert.Equal(1, reopened.GetInt("a"));
    }

    /// <summary>Polls the background load until it reads the file or the time is up (the worker's own rhythm ignored).</summary>
    private static bool PollUntilLoaded(SqliteSettingsStore store, TimeSpan time)
    {
        // Uses the real time, not the device clock this class replaces, because the loop has to
        // run out on its own.
        var until = DateTime.UtcNow + time;
        while (DateTime.UtcNow < until)
        {
            if (store.PollLoad())
            {
                return true;
            }

            Thread.Sleep(5);
        }

        return false;
    }

    [Fact]
    public void UnreadableFileIsNeverWrittenUntilReadAndThenItsRowsWin()
    {
        Directory.CreateDirectory(DbPath); // a folder where the file should be: cannot be opened, and is not damage

        using var capture = Log.Capture();
        var store = Open(DbPath);
        Assert.False(store.IsOpen);
        Assert.False(store.IsLoaded);
        Assert.Equal(1, capture.Count("cannot open " + DbPath));
        // Removes the wait between tries, so the refusals below come from the file never having
        // been read and not from the interval.
        store.RetryInterval = TimeSpan.Zero;

        store.SetInt("written while closed", 1);
        store.SetInt("shared", 1);
        store.Flush();
        store.Save();
        Assert.False(store.IsOpen); // no write opens a file that was never read
        Assert.True(store.HasPendingWrites);
        Assert.Equal(1, store.GetInt("written while closed"));
        // While the folder blocks the path, polling must keep failing. The time is short because
        // this wait is always spent in full.
        Assert.False(PollUntilLoaded(store, TimeSpan.FromMilliseconds(200)));

        // The obstacle goes away and a real store file appears with values of its own.
        Directory.Delete(DbPath);
        using (var raw = Raw(DbPath))
        {
            // Creates the table with the columns the store accepts. Type 1 marks an int, as the
            // GetInt calls below confirm.
            Execute(raw, "CREATE TABLE settings (key TEXT NOT NULL PRIMARY KEY, type INTEGER NOT NULL, value)");
            Execute(raw, "INSERT INTO settings VALUES ('from file', 1, 7), ('shared', 1, 9)");
        }

        Assert.True(PollUntilLoaded(store, TimeSpan.FromSeconds(10)));
        Assert.True(store.IsLoaded);
        Assert.Equal(7, store.GetInt("from file"));
        // Loading merges by key: shared is 1 in memory and 9 in the file, so 9 stays and the
        // pending 1 is dropped. A key the file lacks keeps its pending value and is written by the
        // next Flush.
        Assert.Equal(9, store.GetInt("shared")); // the file was never empty: its value wins
        store.Flush();
        Assert.False(store.HasPendingWrites);
        store.Dispose();

        using var reopened = Open(DbPath);
        Assert.Equal(7, reopened.GetInt("from file"));
        Assert.Equal(9, reopened.GetInt("shared"));
        Assert.Equal(1, reopened.GetInt("written while closed"));
    }

    [Fact]
    public void ADetachedStoreNeverWritesTheFileItCouldNotRead()
    {
        using (var seed = Open(DbPath))
        {
            seed.SetInt("coins", 88);
        }

        using (var locker = Raw(DbPath))
        {
            // In WAL mode an exclusive transaction still lets others read. Switching to a rollback
            // journal makes BEGIN EXCLUSIVE shut out readers too, so the store cannot load the
            // file.
            Execute(locker, "PRAGMA journal_mode = DELETE");
            Execute(locker, "BEGIN EXCLUSIVE");
            using var capture = Log.Capture();
            var store = Open(DbPath);
            Assert.False(store.IsLoaded);
            store.SetInt("coins", 33); // a first-run profile made in memory
            store.Detach();
            Assert.True(store.IsDetached);
            Assert.True(capture.Contains("nothing is saved until the game restarts"));
            // The lock is released before the store is used again, so from here only the detached
            // state can keep 33 out of the file.
            Execute(locker, "COMMIT");
            store.Save();
            store.Flush();
            Assert.False(store.PollLoad());
            store.Dispose();
            // The dropped change is reported at closing, so the loss is not silent.
            Assert.True(capture.Contains("were not saved"));
        }

        using var reopened = Open(DbPath);
        Assert.Equal(88, reopened.GetInt("coins"));
    }

    [Fact]
    public void AFileReopenedAfterAFailedWriteKeepsRowsAnotherProcessWrote()
    {
        var store = Open(DbPath);
        store.RetryInterval = TimeSpan.Zero;
        store.SetInt("mine", 1);
        store.Flush();
        // Provokes a failed write, after which the store drops its connection and must reopen the
        // file at the next try.
        store.MaxPageCount = (long)store.QueryScalar("PRAGMA page_count")!;
        store.SetString("big", new string('b', 200_000));
        store.Flush();
        Assert.True(store.HasPendingWrites);

        using (var other = Raw(DbPath))
        {
            // Adds a row that the store's cache knows nothing about.
            Execute(other, "INSERT INTO settings VALUES ('theirs', 1, 5)");
        }

        store.MaxPageCount = null;
        store.SetInt("mine", 2);
        // Here the file still exists, so just the pending changes may be applied. Rewriting it
        // from the cache, as is done for a removed file, would erase the other process's row.
        store.Flush();
        Assert.False(store.HasPendingWrites);
        Assert.Equal(5L, Committed(DbPath, "theirs"));
        Assert.Equal(2L, Committed(DbPath, "mine"));
        store.Dispose();
    }

    [Fact]
    public void AZeroLengthFileStartsFreshWithOneLine()
    {
        // SQLite itself opens a zero-length file as a new empty database without an error, so the
        // store has to recognise this case on its own.
        File.WriteAllBytes(DbPath, Array.Empty<byte>());
        using var capture = Log.Capture();
        var store = Open(DbPath);
        Assert.Equal(1, capture.Count(DbPath + " was an empty file"));
        AssertStartsFreshAndWorks(store, DbPath);
    }

    [Fact]
    public void DisposeReportsWritesThatCouldNotBeSaved()
    {
        var store = Open(DbPath);
        store.SetInt("before", 1);
        store.Flush();
        store.MaxPageCount = (long)store.QueryScalar("PRAGMA page_count")!;
        // Left unflushed, so the attempt made by Dispose is the first to fail. It must log the
        // loss and return without throwing.
        store.SetString("big", new string('b', 200_000));

        using var capture = Log.Capture();
        store.Dispose();
        Assert.True(capture.Contains("could not be saved to " + DbPath + " before closing"));
    }
}
