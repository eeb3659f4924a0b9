namespace Brambleward.Engine;

/// <summary>
/// One running game per data folder: an exclusive lock on a file in it, held until disposed and let go
/// by the operating system when the process dies. A read-only folder still plays, without saving.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // How the runtime reports a file another process holds: the lock's "would block" error on Linux and
    // macOS, a sharing or lock violation on Windows.
    static bool HeldElsewhere(IOException e) => e.HResult is 11 or 35 || (e.HResult & 0xFFFF) is 32 or 33;

    readonly FileStream? file;

    DataFolderLock(FileStream? file, bool readOnly)
    {
        this.file = file;
        ReadOnly = readOnly;
    }

    /// <summary>True when nothing can be written in the folder.</summary>
    public bool ReadOnly { get; }

    /// <summary>Takes the folder; throws <see cref="DataFolderInUseException"/> when another game holds it.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        // A lock file left in a folder made read-only since is still locked, through a read-only handle.
        var file = Open(folder, path, FileMode.OpenOrCreate, FileAccess.ReadWrite) ?? (File.Exists(path) ? Open(folder, path, FileMode.Open, FileAccess.Read) : null);
        return new DataFolderLock(file, !CanWriteIn(folder));
    }

    public void Dispose() => file?.Dispose();

    static FileStream? Open(string folder, string path, FileMode mode, FileAccess access)
    {
        try
        {
            return new FileStream(path, mode, access, FileShare.None);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            throw new DataFolderInUseException(folder);
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    static bool CanWriteIn(string folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder, $"{Guid.NewGuid():N}.probe"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
