/*
 * Switches each listed object on or off once, at start, from the game data's test flag; later
 * changes of the flag are not followed.
 */
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Shell;

/// <summary>Shows its objects only in a developer build.</summary>
public sealed class TestModeObjects : Component
{
    public List<ScreenObject> TestObjects = [];

    protected override void OnStart()
    {
        var gameData = Persistent_GameData.Instance;
        if (gameData is null)
        {
            Log.Warning("TestModeObjects: Persistent_GameData does not exist; the test objects stay hidden.");
        }

        var show = gameData?.IsTestMode ?? false;
        foreach (var o in TestObjects)
        {
            // False also deactivates objects authored as active; null entries are skipped.
            o?.SetActive(show);
        }
    }
}
