/*
 * Checks the SQLite settings store in normal use: typed values, defaults, deletes, and when writes
 * reach the file. Many tests write through one store, close it and read through a second on the
 * same path, because the first store's cache would hide a value that was never saved. QueryScalar,
 * Committed and raw connections look at the database itself, which shows the stored type and the
 * number of rows. Each test has its own temp folder, so no rows carry over.
 */
using Engine.Diagnostics;
using Engine.Storage;
using static Engine.Tests.Storage.StoreTestSupport;

namespace Engine.Tests.Storage;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string DbPath => _folder.File("settings.db");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// SQLite integers are 64 bits wide, so the two limits check that the full int range survives
    /// the trip there and back.
    /// </summary>
    public static TheoryData<string, int> Ints => new()
    {
        { "zero", 0 },
        { "one", 1 },
        { "minus one", -1 },
        { "max", int.MaxValue },
        { "min", int.MinValue },
    };

    /// <summary>
    /// Holds the values a conversion to text or a plain equality check would lose or confuse, such
    /// as negative zero, the smallest subnormal and NaN.
    /// </summary>
    public static TheoryData<string, float> Floats => new()
    {
        { "zero", 0f },
        { "negative zero", -0f },
        { "one and a half", 1.5f },
        { "a tenth (not exact in binary)", 0.1f },
        { "max", float.MaxValue },
        { "min", float.MinValue },
        { "smallest subnormal", float.Epsilon },
        { "positive infinity", float.PositiveInfinity },
        { "negative infinity", float.NegativeInfinity },
        { "NaN", float.NaN },
    };

    /// <summary>
    /// The digits would come back as 123 if the value were stored as a number, and the SQL text
    /// would break a statement that had the value pasted into it.
    /// </summary>
    public static TheoryData<string, string> Strings => new()
    {
        { "empty", string.Empty },
        { "plain", "hello" },
        { "unicode", "Grüße ✓ 車 🚗" },
        { "control characters", "line\nbreak\ttab\r\n" },
        { "SQL text", "'; DROP TABLE settings; --" },
        { "long", new string('x', 100_000) },
        { "digits", "00123" },
    };

    [Theory]
    [MemberData(nameof(Ints))]
    public void IntRoundTripsThroughTheFile(string name, int value)
    {
        using (var store = Open(DbPath))
        {
            store.SetInt("k", value);
            // Read before the flush, so this answer comes from the cache. The one after reopening
            // comes from the file.
            Assert.Equal(value, store.GetInt("k"));
            store.Flush();
            Assert.Equal("integer", store.QueryScalar("SELECT typeof(value) FROM settings WHERE key = 'k'"));
        }

        using var reopened = Open(DbPath);
        Assert.True(reopened.HasKey("k"), name);
        // The default is a number that none of the cases uses, so a lost value cannot pass for a
        // stored one.
        Assert.Equal(value, reopened.GetInt("k", 12345));
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatRoundTripsBitForBit(string name, float value)
    {
        using (var store = Open(DbPath))
        {
            store.SetFloat("k", value);
            // Bits are compared because 0f == -0f is true, and an ordinary comparison would miss a
            // lost sign.
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(store.GetFloat("k")));
            store.Flush();
            // SQLite turns NaN into NULL when it stores it. The row must still count as a float
            // and read back as NaN, not as the default 12345.
            string expectedType = float.IsNaN(value) ? "null" : "real";
            Assert.Equal(expectedType, store.QueryScalar("SELECT typeof(value) FROM settings WHERE key = 'k'"));
        }

        using var reopened = Open(DbPath);
        float read = reopened.GetFloat("k", 12345f);
        if (float.IsNaN(value))
        {
            // NULL cannot carry NaN's exact bits, so after reopening only NaN-ness is checked.
            Assert.True(float.IsNaN(read), name);
        }
        else
        {
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
        }
    }

    [Fact]
    public void FloatIsStoredAsTheRealOfThe32BitValue()
    {
        using var store = Open(DbPath);
        store.SetFloat("k", 0.1f);
        store.Flush();
        // Widening 0.1f gives about 0.100000001490116, not the double 0.1, so storing a rounded
        // decimal form would fail here.
        Assert.Equal((double)0.1f, Committed(DbPath, "k"));
    }

    [Theory]
    [MemberData(nameof(Strings))]
    public void StringRoundTripsThroughTheFile(string name, string value)
    {
        using (var store = Open(DbPath))
        {
            store.SetString("k", value);
            store.Flush();
            Assert.Equal("text", store.QueryScalar("SELECT typeof(value) FROM settings WHERE key = 'k'"));
        }

        using var reopened = Open(DbPath);
        Assert.True(reopened.HasKey("k"), name);
        Assert.Equal(value, reopened.GetString("k", "default"));
    }

    [Fact]
    public void NullStringIsStoredAsEmpty()
    {
        using (var store = Open(DbPath))
        {
            // A null string does not delete the key: it stays present and reads as empty, not as
            // the default.
            store.SetString("k", null!);
            store.Flush();
        }

        using var reopened = Open(DbPath);
        Assert.True(reopened.HasKey("k"));
        Assert.Equal(string.Empty, reopened.GetString("k", "default"));
    }

    [Fact]
    public void MissingKeysGiveTheDefaults()
    {
        using var store = Open(DbPath);
        Assert.False(store.HasKey("missing"));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal(string.Empty, store.GetString("missing"));
        Assert.Equal(-7, store.GetInt("missing", -7));
        Assert.Equal(2.5f, store.GetFloat("missing", 2.5f));
        Assert.Equal("fallback", store.GetString("missing", "fallback"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void ReadingAnotherTypeGivesTheDefault(string written)
    {
        // Run once against the cache and once after reopening, so the type must be kept in the
        // file too. With "int" written, GetInt gives 42 while GetFloat gives -1 and GetString
        // gives "dflt": nothing is converted between types.
        void Check(ISettingsStore s)
        {
            Assert.True(s.HasKey("k"));
            Assert.Equal(written == "int" ? 42 : -1, s.GetInt("k", -1));
            Assert.Equal(written == "float" ? 4.25f : -1f, s.GetFloat("k", -1f));
            Assert.Equal(written == "string" ? "text" : "dflt", s.GetString("k", "dflt"));
        }

        using (var store = Open(DbPath))
        {
            switch (written)
            {
                case "int": store.SetInt("k", 42); break;
                case "float": store.SetFloat("k", 4.25f); break;
                default: store.SetString("k", "text"); break;
            }

            Check(store);
            store.Flush();
        }

        using var reopened = Open(DbPath);
        Check(reopened);
    }

    [Fact]
    public void RewritingAKeyWithAnotherTypeReplacesIt()
    {
        using (var store = Open(DbPath))
        {
            store.SetInt("k", 1);
            store.Flush();
            store.SetString("k", "now text");
            store.Flush();
        }

        using var reopened = Open(DbPath);
        // The key now holds text, so GetInt falls back to its default of 0 and the old 1 is gone.
        Assert.Equal(0, reopened.GetInt("k"));
        Assert.Equal("now text", reopened.GetString("k"));
        // One row is left because a key has a single row whatever its type.
        Assert.Equal(1L, CommittedCount(DbPath));
    }

    [Fact]
    public void DeleteKeyRemovesItFromCacheAndFile()
    {
        using (var store = Open(DbPath))
        {
            store.SetInt("gone", 1);
            store.SetInt("kept", 2);
            // Flushed first, so the delete has a real row to remove from the file and not just a
            // pending write to cancel.
            store.Flush();
            store.DeleteKey("gone");
            Assert.False(store.HasKey("gone"));
            Assert.Equal(0, store.GetInt("gone"));
            store.Flush();
            Assert.Null(Committed(DbPath, "gone"));
        }

        using var reopened = Open(DbPath);
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(2, reopened.GetInt("kept"));
    }

    [Fact]
    public void DeleteThenSetInOneFrameKeepsTheValue()
    {
        using (var store = Open(DbPath))
        {
            store.SetInt("k", 1);
            store.Flush();
            store.DeleteKey("k");
            // The later call wins. If the pending delete were applied after the set, the key would
            // be missing once reopened.
            store.SetInt("k", 3);
            store.Flush();
        }

        using var reopened = Open(DbPath);
        Assert.Equal(3, reopened.GetInt("k"));
    }

    [Fact]
    public void DeleteAllClearsEverythingBeforeLaterWrites()
    {
        using (var store = Open(DbPath))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.Flush();
            store.SetInt("c", 3);
            // Key c is still pending here and a and b are already in the file, so the call has to
            // drop queued writes as well as stored rows. The string set afterwards goes out in the
            // same flush and must survive it.
            store.DeleteAll();
            store.SetString("after", "yes");
            Assert.False(store.HasKey("a"));
            Assert.False(store.HasKey("c"));
            store.Flush();
        }

        using var reopened = Open(DbPath);
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
        Assert.False(reopened.HasKey("c"));
        Assert.Equal("yes", reopened.GetString("after"));
        Assert.Equal(1L, CommittedCount(DbPath));
    }

    [Fact]
    public void WritesReachTheFileOnlyAtFlush()
    {
        using var store = Open(DbPath);
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");
        Assert.True(store.HasPendingWrites);
        // Another connection sees no rows yet, although the store already reports pending writes.
        Assert.Equal(0L, CommittedCount(DbPath));

        store.Flush();

        Assert.False(store.HasPendingWrites);
        Assert.Equal(3L, CommittedCount(DbPath));
        Assert.Equal(1L, Committed(DbPath, "a"));
    }

    [Fact]
    public void ReopenShowsWhatWasFlushed()
    {
        using (var store = Open(DbPath))
        {
            store.SetInt("coins", 250);
            store.SetFloat("volume", 0.75f);
            store.SetString("name", "Ada");
            store.Flush();
        }

        using var reopened = Open(DbPath);
        Assert.Equal(250, reopened.GetInt("coins"));
        Assert.Equal(0.75f, reopened.GetFloat("volume"));
        Assert.Equal("Ada", reopened.GetString("name"));
    }

    [Fact]
    public void SetAndFlushedValueSurvivesRestart()
    {
        var first = Open(DbPath);
        first.SetInt("level", 7);
        first.Flush();
        first.Dispose();

        using var second = Open(DbPath);
        Assert.Equal(7, second.GetInt("level"));
        second.SetInt("level", 8);
        second.Flush();
        // Closed by hand so that the third store opens after this one is gone. The using statement
        // then disposes it again, which the store accepts.
        second.Dispose();

        using var third = Open(DbPath);
        Assert.Equal(8, third.GetInt("level"));
    }

    [Fact]
    public void SaveCommitsAtOnce()
    {
        using var store = Open(DbPath);
        store.SetString("k", "saved");
        // No Flush follows, so Save alone has to commit.
        store.Save();
        Assert.False(store.HasPendingWrites);
        Assert.Equal("saved", Committed(DbPath, "k"));
    }

    [Fact]
    public void DisposeCommitsPendingWrites()
    {
        var store = Open(DbPath);
        store.SetInt("k", 5);
        // Nothing was flushed, so the commit has to come from Dispose. The second call must change
        // nothing and not throw.
        store.Dispose();
        store.Dispose();

        Assert.Equal(5L, Committed(DbPath, "k"));
        using var reopened = Open(DbPath);
        Assert.Equal(5, reopened.GetInt("k"));
    }

    [Fact]
    public void WritesAfterDisposeStayInMemoryAndDoNotThrow()
    {
        var store = Open(DbPath);
        store.Dispose();
        // A closed store still serves reads and writes from its cache. Flush and Save have no file
        // to write to and must return quietly.
        store.SetInt("late", 1);
        store.Flush();
        store.Save();
        Assert.Equal(1, store.GetInt("late"));
    }

    [Fact]
    public void UsesWalAndSynchronousNormal()
    {
        using var store = Open(DbPath);
        Assert.Equal("wal", store.QueryScalar("PRAGMA journal_mode"));
        // A value of 1 means NORMAL. This setting belongs to the connection, so it has to be asked
        // of the store itself, whereas WAL mode is recorded in the file and a raw connection sees
        // it too.
        Assert.Equal(1L, store.QueryScalar("PRAGMA synchronous"));
        using var raw = Raw(DbPath);
        Assert.Equal("wal", Scalar(raw, "PRAGMA journal_mode"));
    }

    [Fact]
    public void ReadsComeFromTheCacheNotTheFile()
    {
        using var store = Open(DbPath);
        store.SetInt("k", 1);
        store.Flush();

        using (var raw = Raw(DbPath))
        {
            // Changes made behind the store's back stay invisible while it is open: it still
            // returns 1, and the added row does not exist for it.
            Execute(raw, "UPDATE settings SET value = 99 WHERE key = 'k'");
            Execute(raw, "INSERT INTO settings (key, type, value) VALUES ('other', 1, 5)");
        }

        Assert.Equal(1, store.GetInt("k"));
        Assert.False(store.HasKey("other"));
    }

    [Fact]
    public void FlushWithNothingPendingDoesNotAllocate()
    {
        using var store = Open(DbPath);
        store.SetInt("k", 1);
        store.Flush();
        // Runs the empty path once before measuring, so that first-call costs stay out of the
        // count.
        store.Flush();

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Over 10,000 rounds even one small object per call would show. The counter covers just
        // this thread, so work on other threads does not disturb it.
        for (int i = 0; i < 10_000; i++)
        {
            store.Flush();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ManyWritesInOneFrameLandTogether()
    {
        using var store = Open(DbPath);
        for (int i = 0; i < 500; i++)
        {
            store.SetInt("k" + i, i);
        }

        // This is the 501st write but a repeat of a key, so 500 rows are expected and the later
        // value, -7, must win over 7.
        store.SetInt("k7", -7);
        store.Flush();

        Assert.Equal(500L, CommittedCount(DbPath));
        Assert.Equal(-7L, Committed(DbPath, "k7"));
    }

    [Fact]
    public void UnreadableRowsAreSkippedWithOneWarning()
    {
        using (var raw = Raw(DbPath))
        {
            Execute(raw, "CREATE TABLE settings (key TEXT NOT NULL PRIMARY KEY, type INTEGER NOT NULL, value)");
            // Three rows are bad in different ways: 5000000000 is above int.MaxValue (2147483647),
            // 9 is a type the store does not know, and 'abc' is text under the int type. SQLite
            // accepts them because the value column declares no type. They are skipped one by one,
            // so the good row still loads.
            Execute(raw, "INSERT INTO settings VALUES ('good', 1, 10), ('big', 1, 5000000000), ('typeless', 9, 1), ('textint', 1, 'abc')");
        }

        using var capture = Log.Capture();
        using var store = Open(DbPath);
        Assert.Equal(10, store.GetInt("good"));
        Assert.False(store.HasKey("big"));
        Assert.False(store.HasKey("typeless"));
        Assert.False(store.HasKey("textint"));
        Assert.Equal(1, capture.Count("ignored 3 unreadable row(s)"));
    }
}
