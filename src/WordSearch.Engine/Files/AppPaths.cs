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

    /// <summary>The folder of what the program ships (fonts, icons, ad settings), found once from where the program lies.</summary>
    public static string AssetsFolder { get; } = AssetsFolderFor(AppContext.BaseDirectory);

    /// <summary>A file the program ships, by its path inside the assets folder.</summary>
    public static string InAssets(params string[] parts) => Path.Combine([AssetsFolder, .. parts]);

    /// <summary>
    /// "Assets" beside the program; in a macOS application bundle, whose program lies in
    /// Contents/MacOS, the bundle's Contents/Resources/Assets when there is none beside it.
    /// </summary>
    public static string AssetsFolderFor(string programFolder)
    {
        var beside = Path.Combine(programFolder, "Assets");
        var bundled = Path.GetFullPath(Path.Combine(programFolder, "..", "Resources", "Assets"));
        return !Directory.Exists(beside) && Directory.Exists(bundled) ? bundled : beside;
    }

    public static void EnsureDataFolder() => Directory.CreateDirectory(DataFolder);
}
