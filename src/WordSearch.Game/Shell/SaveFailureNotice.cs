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

    public static void Report(string reason) => PlayerNotice.TellOnce(Kind, Prefix + reason);

    /// <summary>A failed write of the file told in the player's words: which file, and what stood in the way.</summary>
    public static void Report(string path, Exception failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        var folder = Path.GetDirectoryName(path) ?? path;
        Report(failure switch
        {
            DirectoryNotFoundException => $"the folder {folder} is missing",
            UnauthorizedAccessException => $"the folder {folder} cannot be written to",
            _ => $"{Path.GetFileName(path)} cannot be written ({failure.Message})",
        });
    }

    /// <summary>The data folder cannot be made: every save of the run will fail for that reason.</summary>
    public static void ReportFolder(string reason) => PlayerNotice.TellOnce(FolderKind, Prefix + reason);
}
