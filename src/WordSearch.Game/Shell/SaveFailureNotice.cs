using WordSearch.Engine.Files;

namespace WordSearch.Game.Shell;

/// <summary>
/// Tells the player, once a run, that what they did is not being kept: the first save that fails, or a
/// data folder that cannot be made. Every later save point tries again; the notice is not repeated.
/// </summary>
public static class SaveFailureNotice
{
    public const string Kind = "SaveFailed";
    public const string Prefix = "Your progress could not be saved: ";

    /// <summary>Told once, in place of whatever failed save was told before it: a missing folder says more.</summary>
    public const string FolderKind = "DataFolderMissing";

    // The system's numbers for a full disk, a full quota and a disk mounted read-only (Linux).
    private const int DiskFull = 28;
    private const int QuotaFull = 122;
    private const int ReadOnlyDisk = 30;

    // About the widest path the notice shows on one line at its narrowest.
    private const int LongestFolder = 36;

    public static void Report(string reason) => PlayerNotice.TellOnce(Kind, Prefix + reason);

    /// <summary>
    /// A failed write of the file told in the player's words: what stood in the way, in a short sentence
    /// that fits the notice. The full path and the system's own message are for the log, where the caller
    /// puts them.
    /// </summary>
    public static void Report(string path, Exception failure) => Report(Reason(path, failure));

    /// <summary>A file found unreadable that could not be moved aside: it is not saved over.</summary>
    public static void ReportKept(string path) => Report($"{FileName(path)} could not be read and is kept as it is");

    /// <summary>The data folder cannot be made: every save of the run will fail for that reason.</summary>
    public static void ReportFolder(string folder) => PlayerNotice.TellOnce(FolderKind, Prefix + $"the data folder {ForPlayer(folder)} cannot be made");

    /// <summary>What the notice says after <see cref="Prefix"/> for a write of the path that failed so.</summary>
    public static string Reason(string path, Exception failure)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(failure);
        var folder = ForPlayer(Path.GetDirectoryName(path) ?? path);
        return failure switch
        {
            NotAFileException => $"{FileName(path)} is not an ordinary file, so it is left as it is",
            DirectoryNotFoundException => $"the folder {folder} is missing",
            UnauthorizedAccessException => $"the folder {folder} cannot be written to",
            IOException { HResult: DiskFull or QuotaFull } => "the disk is full",
            IOException { HResult: ReadOnlyDisk } => $"the folder {folder} is read-only",
            _ => $"{FileName(path)} cannot be written",
        };
    }

    /// <summary>
    /// A folder as the player knows it: under their home folder from "~", and only its own name when
    /// the whole would not fit the notice (a path has no spaces to break it at).
    /// </summary>
    internal static string ForPlayer(string folder)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var shown = home.Length > 1 && folder.StartsWith(home + "/", StringComparison.Ordinal) ? "~" + folder[home.Length..] : folder;
        return shown.Length <= LongestFolder ? shown : "\"" + Path.GetFileName(folder.TrimEnd('/')) + "\"";
    }

    // The saved game's name holds a backslash on every system; the player knows it by what follows.
    private static string FileName(string path) => Path.GetFileName(path).Split('\\')[^1];
}
