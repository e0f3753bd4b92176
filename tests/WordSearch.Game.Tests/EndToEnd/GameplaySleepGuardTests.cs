/*
 * Plays one Easy game with a recording sleep device, once with the prevent-sleeping setting on and
 * once with it off, and compares the device's calls after opening the gameplay screen and after
 * going back to the menu.
 */
using WordSearch.Game.Common;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Tests.Screens;

namespace WordSearch.Game.Tests.EndToEnd;

public sealed class GameplaySleepGuardTests
{
    [Theory]
    [InlineData(true, new[] { SleepTimeout.NeverSleep, SleepTimeout.SystemSetting })]
    [InlineData(false, new[] { SleepTimeout.SystemSetting })]
    public void The_gameplay_screen_keeps_the_display_awake_while_it_is_open_only_when_the_setting_says_so(bool preventSleeping, int[] expected)
    {
        using var game = new GameRig(41, drawEachFrame: false);
        var device = new RecordingScreenSleep();
        // Swapped in before the game opens, so the opening call is recorded.
        PreventSleepingController.Device = device;
        Persistent_PlayerSettings.Instance!.UpdateSettingState(UtilNames.Setting_PreventSleeping, preventSleeping);

        game.OpenGame(GameMode.Easy);
        // Leaves out the last expected call, which belongs to leaving.
        Assert.Equal(expected[..^1], device.Calls);

        game.ToMainMenu();
        Assert.Equal(expected, device.Calls);
    }
}
