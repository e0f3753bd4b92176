using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;

namespace WordSearch.Game.Custom;

/// <summary>
/// The player's own "Word Search" folder: in the documents folder, where printed puzzles are saved and
/// where "Open" looks for word lists (.txt). A system without a documents folder gets it inside the
/// game's data folder instead.
/// </summary>
public static class PlayerFolder
{
    public const string FolderName = "Word Search";

    private static bool fallbackLogged;

    static PlayerFolder() => StaticRegistry.Register(() =>
    {
        Override = null;
        fallbackLogged = false;
    });

    /// <summary>Set by tests (and usable by a run) to put the folder elsewhere; null means the documents folder.</summary>
    public static string? Override { get; set; }

    public static string Path
    {
        get
        {
            if (Override is { Length: > 0 } set)
            {
                return set;
            }

            var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
            if (string.IsNullOrEmpty(documents))
            {
                if (!fallbackLogged)
                {
                    fallbackLogged = true;
                    Log.Info("PlayerFolder: this system has no documents folder; the game's data folder holds \"" + FolderName + "\"");
                }

                documents = AppPaths.DataFolder;
            }

            return System.IO.Path.Combine(documents, FolderName);
        }
    }

    /// <summary>The folder, made when missing; null (logged) when it can't be made.</summary>
    public static string? Ensure()
    {
        var path = Path;
        try
        {
            Directory.CreateDirectory(path);
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"PlayerFolder: can't make {path}: {ex.Message}");
            return null;
        }
    }
}
