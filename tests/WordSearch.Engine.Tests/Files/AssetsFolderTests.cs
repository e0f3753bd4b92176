using WordSearch.Engine.Files;

namespace WordSearch.Engine.Tests.Files;

public class AssetsFolderTests
{
    /// <summary>
    /// The folders that exist (split by |), the program's folder, and where the assets are looked for: beside the
    /// program first, then in a macOS bundle's Contents/Resources.
    /// </summary>
    [Theory]
    [InlineData("app/Assets", "app", "app/Assets")]
    [InlineData("Word Search.app/Contents/MacOS|Word Search.app/Contents/Resources/Assets", "Word Search.app/Contents/MacOS", "Word Search.app/Contents/Resources/Assets")]
    [InlineData("b/Contents/MacOS/Assets|b/Contents/Resources/Assets", "b/Contents/MacOS", "b/Contents/MacOS/Assets")]
    [InlineData("c/Contents/MacOS", "c/Contents/MacOS", "c/Contents/MacOS/Assets")]
    [InlineData("d/bin", "d/bin", "d/bin/Assets")]
    public void The_assets_are_found_beside_the_program_or_in_its_bundles_resources(string folders, string program, string expected)
    {
        var dir = Directory.CreateTempSubdirectory("wordsearch-assets-");
        try
        {
            foreach (var folder in folders.Split('|'))
            {
                Directory.CreateDirectory(Path.Combine(dir.FullName, folder));
            }

            Assert.Equal(Path.Combine(dir.FullName, expected), AppPaths.AssetsFolderFor(Path.Combine(dir.FullName, program)));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
