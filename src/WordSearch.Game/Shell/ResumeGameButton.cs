using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;

namespace WordSearch.Game.Shell;

/// <summary>The resume control: shown only while a saved game exists; it hands the saved game's difficulty to the game settings.</summary>
public sealed class ResumeGameButton : Component
{
    /// <summary>
    /// The gameplay screen lays out its grid from the difficulty in the game settings, so it must be
    /// the saved game's before that screen opens.
    /// </summary>
    public void SetGameData()
    {
        var level = ActiveGameData.ReadBoardLevel();
        Persistent_GameSettings.Instance?.SetGameMode(level, false);
        if (Persistent_GameSettings.Instance?.GetGameModeEnum() is null or GameMode.None)
        {
            Log.Warning($"ResumeGameButton: the saved game has no difficulty to resume ({level})");
        }
    }

    protected override void OnStart() => Owner.SetActive(ActiveGameData.CanResume());
}
