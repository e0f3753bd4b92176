using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Tests.Gameplay;

/// <summary>
/// A temporary folder holding the data folder "data", so that the saved game, which lies beside the
/// data folder, is removed with it; and a headless host with that data folder.
/// </summary>
internal sealed class SavedGameFolder : IDisposable
{
    public SavedGameFolder()
    {
        Parent = Directory.CreateTempSubdirectory("ws-saved-").FullName;
        DataFolder = System.IO.Path.Combine(Parent, "data");
        Directory.CreateDirectory(DataFolder);
        Host = new HeadlessHost([new SceneDefinition("Test", _ => { })], DataFolder).Start();
    }

    public string Parent { get; }

    public string DataFolder { get; }

    public HeadlessHost Host { get; }

    /// <summary>Where the saved game is: the data folder's path followed directly by the file name.</summary>
    public string BoardFile => DataFolder + "\\board_data.ini";

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Parent, recursive: true);
    }
}
