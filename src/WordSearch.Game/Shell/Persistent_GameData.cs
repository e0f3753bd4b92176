using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Shell;

/// <summary>The test-mode switch of the build and the rows and board of the last won game, for the win screen.</summary>
public sealed class Persistent_GameData : PersistentService<Persistent_GameData>
{
    public bool GameFirstStart = true;

    /// <summary>Authored with the service template: a developer build uses test ads, sends no analytics and shows the test objects.</summary>
    public bool _IsTestMode;

    public bool IsTestMode => _IsTestMode;

    /// <summary>Replaced whole when a game is won; kept for the rest of the run otherwise.</summary>
    public List<GameWinData> GameWinData { get; set; } = [];

    /// <summary>The last won game's board, its letters and found lines, for the win screen; replaced with the rows, null before any win.</summary>
    public WonBoard? WonBoard { get; set; }

    /// <summary>Where the last won game's time ranks among the won games it is counted with, 1 the fastest; 0 when it ranks nowhere.</summary>
    public int WinPosition { get; set; }
}
