using WordSearch.Engine.Core;

namespace WordSearch.Engine.Files;

/// <summary>Where the game keeps its files: a setting of the host.</summary>
public static class AppPaths
{
    public const string GameFolderName = "WordSearch";

    private static string? dataFolder;

    static AppPaths() => StaticRegistry.Register(() => dataFolder = null);

    /// <summary>The platform's local application-data folder plus the game's name.</summary>
    public static string DefaultDataFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), GameFolderName);

    /// <summary>The application data folder, without a trailing separator.</summary>
    public static string DataFolder
    {
        get => dataFolder ?? DefaultDataFolder;
        set => dataFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(value));
    }

    public static string InDataFolder(string fileName) => Path.Combine(DataFolder, fileName);

    public static void EnsureDataFolder() => Directory.CreateDirectory(DataFolder);
}
