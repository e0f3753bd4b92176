/*
 * Opens a screen by clicking its main menu button, confirms it by scene name and by the station
 * object found in it, then presses back and expects the scene with build index 0, the main menu.
 */
using WordSearch.Game.Screens;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Screens;

public class MenuRoundTripTests
{
    [Theory]
    [InlineData("btnStatistics", "Statistics", StatisticsScene.StationName)]
    [InlineData("btnSettings", "Settings", SettingsScene.StationName)]
    public void From_the_main_menu_to_the_screen_and_back_with_the_back_key(string menuButton, string scene, string station)
    {
        using var game = new GameRig();
        var host = game.Host;
        host.Click(host.Get(menuButton));
        host.Step();
        Assert.Equal(scene, host.ActiveScene.Name);
        Assert.NotNull(host.Find(station));

        host.PressBack();
        host.Step(2);
        Assert.Equal(0, host.ActiveScene.BuildIndex);
    }
}
