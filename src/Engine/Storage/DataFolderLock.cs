using System.Globalization;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// One process per data folder: an exclusive handle on <see cref="FileName"/> in the folder, held for the life of the
/// process. The operating system drops the handle when the process ends, however it ends, so a start after a kill
/// is never refused. The file holds the holder's process id, for a person looking at the folder.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "in-use.lock";

    private FileStream? _handle;

    private DataFolderLock(FileStream? handle) => _handle = handle;

    /// <summary>
    /// Takes the folder; null when another process holds it. A lock file that cannot be made at all (a read-only
    /// folder) gives a lock that holds nothing, as the store and the log report their own trouble there.
    /// </summary>
    public static DataFolderLock? TryAcquire(string directory)
    {
        string path = Path.Combine(directory, FileName);
        FileStream handle;
        try
        {
            handle = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }

        try
        {
            byte[] id = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            handle.SetLength(0);
            handle.Write(id);
            handle.Flush();
        }
        catch (IOException)
        {
            // The id is only for the message; the handle is what holds the folder.
        }

        return new DataFolderLock(handle);
    }

    public void Dispose()
    {
        _handle?.Dispose();
        _handle = null;
    }
}
