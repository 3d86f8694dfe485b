/*
 * Checks how operation scopes group settings writes, both through the static Prefs front and on
 * the stores behind it. Each test points Prefs.Store at a store of its own, and Dispose puts the
 * previous one back, because that static outlives the test. Committed reads what has reached the
 * database, so it can tell a pending write from a saved one.
 */
using Engine.Storage;
using static Engine.Tests.Storage.StoreTestSupport;

namespace Engine.Tests.Storage;

/// <summary>Operation scopes: everything written inside reaches the file in one commit when the outermost scope ends.</summary>
public sealed class AtomicScopeTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ISettingsStore _previous = Prefs.Store;

    public void Dispose()
    {
        Prefs.Store = _previous;
        _folder.Dispose();
    }

    [Fact]
    public void SavesAndFlushesInsideNestedScopesCommitOnceAtTheOutermostEnd()
    {
        string path = _folder.File("settings.db");
        using var store = Open(path);
        Prefs.Store = store;
        var commits = new List<int>();
        store.BeforeCommit = n => commits.Add(n);

        using (Prefs.Atomic())
        {
            Prefs.SetInt("level", 2);
            Prefs.Save();
            using (Prefs.Atomic())
            {
                Prefs.SetInt("exp", 0);
                store.Flush();
            }

            Assert.Null(Committed(path, "level")); // the inner end is not the operation's end
            Prefs.SetInt("owe", 1);
            Prefs.Save();
            Assert.Empty(commits);
        }

        // The hook saw one commit and received 1 although three keys were written, so its argument
        // does not count writes.
        Assert.Equal(new[] { 1 }, commits);
        Assert.Equal((2L, 0L, 1L), ((long)Committed(path, "level")!, (long)Committed(path, "exp")!, (long)Committed(path, "owe")!));
        Assert.Equal(1, store.Commits);
    }

    [Fact]
    public void AScopeEndsOnceAndTheMemoryStoreRefusesAnUnbalancedEnd()
    {
        var memory = new MemorySettingsStore();
        Prefs.Store = memory;
        AtomicScope scope = Prefs.Atomic();
        Assert.True(memory.InAtomicScope);
        scope.Dispose();
        // The second Dispose must do nothing: if it ended the scope again, it would hit the
        // exception that EndAtomic throws below.
        scope.Dispose();
        Assert.False(memory.InAtomicScope);
        Assert.Throws<InvalidOperationException>(memory.EndAtomic);
    }

    [Fact]
    public void ClosingInsideAScopeStillCommitsWhatWasWritten()
    {
        string path = _folder.File("settings.db");
        var store = Open(path);
        Prefs.Store = store;
        // The scope is dropped without being ended, so the store closes while it is still open.
        _ = Prefs.Atomic();
        Prefs.SetInt("coins", 5);
        store.Dispose();
        Assert.Equal(5L, Committed(path, "coins"));
    }
}
