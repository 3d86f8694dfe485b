/*
 * Checks that a folder's lock is exclusive even within one process: a second TryAcquire returns
 * null instead of throwing, and disposing the holder lets the next attempt succeed.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AFolderIsHeldOnceAndFreeAgainWhenReleased()
    {
        DataFolderLock? first = DataFolderLock.TryAcquire(_folder.Path);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryAcquire(_folder.Path));
        first!.Dispose();
        using DataFolderLock? again = DataFolderLock.TryAcquire(_folder.Path);
        Assert.NotNull(again);
    }
}
