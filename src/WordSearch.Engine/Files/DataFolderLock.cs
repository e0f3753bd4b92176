using WordSearch.Engine.Diagnostics;

namespace WordSearch.Engine.Files;

/// <summary>
/// One running copy per data folder: the first holds an exclusive lock on "wordsearch.lock" in the
/// folder for as long as it runs, and the system lets it go when the process ends, however it ends.
/// A second copy finds the lock taken and must leave every file of the folder alone.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "wordsearch.lock";

    public const string AlreadyRunningMessage = "Word Search is already running with this data folder";

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>
    /// Takes the lock of the folder; null when another copy holds it. A folder where no lock file can be
    /// made (read-only, missing) gives a lock that holds nothing, with a log line: nothing can be saved
    /// there by anyone, so two copies cannot harm each other's files.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // Opened, never truncated: a second copy that fails here has changed nothing.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            return TakeReadOnly(path);
        }
        catch (IOException) when (File.Exists(path) && FileKind.NotRegular(path) is null)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"DataFolderLock: no lock file can be made in {folder} ({ex.Message}); this copy runs without one");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => stream?.Dispose();

    private static DataFolderLock? TakeReadOnly(string path)
    {
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (UnauthorizedAccessException ex)
        {
            Log.Warning($"DataFolderLock: {path} cannot be opened ({ex.Message}); this copy runs without a lock");
            return new DataFolderLock(null);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
