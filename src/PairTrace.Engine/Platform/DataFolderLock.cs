namespace PairTrace.Engine.Platform;

/// <summary>
/// One running copy of the game's claim on its data folder: <see cref="FileName"/> in it, held open with no sharing.
/// The operating system lets go of the file when the process ends, however it ends, so a crashed copy leaves no
/// stale claim behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "pair-trace.lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, bool heldElsewhere)
    {
        _file = file;
        HeldElsewhere = heldElsewhere;
    }

    /// <summary>True when another program holds the folder; this copy must then write nothing there.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Claims <paramref name="folder"/>. A folder where no lock file can be made is not held by anyone.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false);
        }
        catch (IOException exception) when (IsSharingViolation(exception))
        {
            return new DataFolderLock(null, true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // No folder, or one we may not write: the store reports what it cannot write.
            return new DataFolderLock(null, false);
        }
    }

    public void Dispose() => _file?.Dispose();

    // The lock is refused with EWOULDBLOCK on Linux (11) and macOS (35), with a sharing or lock violation on Windows.
    private static bool IsSharingViolation(IOException exception) =>
        exception.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
