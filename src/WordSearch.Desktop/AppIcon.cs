using WordSearch.Engine.Files;
namespace WordSearch.Desktop;

/// <summary>The game's icon as the program ships it: PNG files beside the program, drawn from one source.</summary>
internal static class AppIcon
{
    /// <summary>The sizes handed to the window; the desktop scales the nearest one for its task bar.</summary>
    public static readonly int[] WindowSizes = [16, 32, 48, 64, 128];

    public static IReadOnlyList<string> WindowIconPaths { get; } =
        [.. WindowSizes.Select(n => AppPaths.InAssets("Icon", $"wordsearch-{n}.png"))];
}
