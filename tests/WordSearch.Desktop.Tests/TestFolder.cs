namespace WordSearch.Desktop.Tests;

/// <summary>
/// A fresh data folder, "data" inside a temporary folder of its own, laid out as the game rigs lay
/// theirs: the saved game beside the data folder goes with that folder at the end.
/// </summary>
internal sealed class TestFolder : IDisposable
{
    private readonly string parent = Directory.CreateTempSubdirectory("ws-program-").FullName;

    public TestFolder() => Path = Directory.CreateDirectory(System.IO.Path.Combine(parent, "data")).FullName;

    public string Path { get; }

    /// <summary>The saved game lies beside the data folder.</summary>
    public string SavedGame => Path + "\\board_data.ini";

    public string In(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(parent, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder harms no later test.
        }
    }
}
