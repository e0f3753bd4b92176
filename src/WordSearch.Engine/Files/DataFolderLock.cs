using WordSearch.Engine.Diagnostics;

namespace WordSearch.Engine.Files;

/// <summary>
/// One running copy per data folder: the first holds an exclusive lock on "wordsearch.lock" in the
/// folder for as long as it runs, and the system lets it go when the process ends, however it ends.
/// A second copy finds the lock taken and must leave every file of the folder alone. Only a regular
/// file is ever taken as the lock: anything else standing there is told as what it is.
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
    public static DataFolderLock? TryTake(string folder) => TryTake(folder, out _);

    /// <summary>
    /// As <see cref="TryTake(string)"/>; when the lock cannot be taken because what stands at its path
    /// is not a lock file (a folder, a pipe, a device, a link that leads nowhere, a file that cannot be
    /// opened), null with <paramref name="problem"/> saying so, for the player: this copy must not run,
    /// as it could not keep a second one out.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out string? problem)
    {
        var path = Path.Combine(folder, FileName);
        problem = NotALockFile(path);
        if (problem is not null)
        {
            return null;
        }

        try
        {
            // Opened, never truncated: a second copy that fails here has changed nothing.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            return TakeReadOnly(path, out problem);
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

    private static string? NotALockFile(string path)
    {
        var linked = new FileInfo(path).LinkTarget is not null;
        if (FileKind.Probe(path, out var missing) is { } kind)
        {
            return $"{path} is not a file ({(linked && kind != "a loop of links" ? "a link to " + kind : kind)}): remove it";
        }

        if (linked && missing && !Directory.Exists(Path.GetDirectoryName(LinkEnd(path))))
        {
            return $"{path} is not a file (a link into a folder that is not there): remove it";
        }

        return null;
    }

    private static string LinkEnd(string path)
    {
        try
        {
            return new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            return path;
        }
    }

    private static DataFolderLock? TakeReadOnly(string path, out string? problem)
    {
        problem = null;
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (UnauthorizedAccessException ex)
        {
            Log.Warning($"DataFolderLock: {path} cannot be opened ({ex.Message})");
            problem = $"{path} cannot be opened: remove it";
            return null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
