namespace WordSearch.Desktop.Tests;

/// <summary>A fresh data folder under the system's temporary folder; it goes, with the saved game beside it, at the end.</summary>
internal sealed class TestFolder : IDisposable
{
    public TestFolder() => Path = Directory.CreateTempSubdirectory("ws-program-").FullName;

    public string Path { get; }

    /// <summary>The saved game lies beside the data folder.</summary>
    public string SavedGame => Path + "\\board_data.ini";

    public string In(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        Directory.Delete(Path, recursive: true);
        File.Delete(SavedGame);
    }
}
