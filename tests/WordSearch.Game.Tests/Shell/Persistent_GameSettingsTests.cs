/*
 * Checks the settings object that the screens share: the chosen difficulty, the daily challenge
 * flag and slot, and the flags for resuming and for leaving after a win. Each test starts the
 * game's scenes on a headless host and takes the object from its static Instance, which is there
 * before a frame is stepped. The tests then write through the setters and read back through the
 * getters.
 */
using WordSearch.Engine.Hosting;
using WordSearch.Game.Common;
using WordSearch.Game.Progress;
using WordSearch.Game.Screens;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Tests.Shell;

public class Persistent_GameSettingsTests
{
    /// <summary>
    /// A name counts only as a whole and in any letter case: "eXtReMe" works, while " easy" and "1"
    /// give None. Where the mode ends as None the daily flag ends false, even when true was passed.
    /// </summary>
    [Theory]
    [InlineData("easy", true, GameMode.Easy, true)]
    [InlineData("Medium", false, GameMode.Medium, false)]
    [InlineData("HARD", true, GameMode.Hard, true)]
    [InlineData("eXtReMe", true, GameMode.Extreme, true)]
    [InlineData("", true, GameMode.None, false)]
    [InlineData("none", true, GameMode.None, false)]
    [InlineData("NoMode", false, GameMode.None, false)]
    [InlineData(" easy", true, GameMode.None, false)]
    [InlineData("1", true, GameMode.None, false)]
    [InlineData(null, true, GameMode.None, false)]
    public void Set_game_mode_by_name(string? name, bool daily, GameMode expected, bool expectedDaily)
    {
        using var host = new HeadlessHost(GameScenes.All()).Start(0);
        var settings = Persistent_GameSettings.Instance!;
        // Starts from the opposite daily flag, so a call that changes nothing fails every row,
        // even the one that expects Hard.
        settings.SetGameMode(GameMode.Hard, !expectedDaily);

        settings.SetGameMode(name, daily);

        Assert.Equal(expected, settings.GetGameModeEnum());
        Assert.Equal(expectedDaily, settings.IsDailyChallengeMode());
    }

    /// <summary>
    /// Values outside the enum, 5 and -1 here, read the same as None: an empty display name, but
    /// "NoMode" as the parsed name.
    /// </summary>
    [Theory]
    [InlineData(GameMode.None, "", "NoMode")]
    [InlineData(GameMode.Easy, "Easy", "Easy")]
    [InlineData(GameMode.Medium, "Medium", "Medium")]
    [InlineData(GameMode.Hard, "Hard", "Hard")]
    [InlineData(GameMode.Extreme, "Extreme", "Extreme")]
    [InlineData((GameMode)5, "", "NoMode")]
    [InlineData((GameMode)(-1), "", "NoMode")]
    public void Display_names_of_the_difficulties(GameMode mode, string display, string parsed)
    {
        using var host = new HeadlessHost(GameScenes.All()).Start(0);
        var settings = Persistent_GameSettings.Instance!;

        settings.SetGameMode(mode, false);

        Assert.Equal(display, settings.GetGameMode());
        Assert.Equal(parsed, settings.GetEnumParsedString(mode));
    }

    [Fact]
    public void Leaving_after_a_win_clears_the_resume_flag()
    {
        using var host = new HeadlessHost(GameScenes.All()).Start(0);
        var settings = Persistent_GameSettings.Instance!;
        // Raised first, so that the false read below can only come from SetExitAfterWon.
        settings.SetContinuePreviousGame(true);

        settings.SetExitAfterWon(true);

        Assert.True(settings.GetExitAfterWon());
        Assert.False(settings.GetContinuePreviousGame());
    }

    [Fact]
    public void The_daily_challenge_slot_keeps_what_was_stored()
    {
        using var host = new HeadlessHost(GameScenes.All()).Start(0);
        var settings = Persistent_GameSettings.Instance!;
        var first = new DailyChallengeData { Year = 2024, Month = 2, Day = 29 };
        var second = new DailyChallengeData { Year = 2025, Month = 1, Day = 1, Won_Time = 93.5f };

        settings.SetDailyChallengeIndexAndData(17, first);
        Assert.Equal(17, settings.GetDailyChallengeIndex());
        Assert.Same(first, settings.GetDailyChallengeData());

        // Replaces the data alone; index 17 has to survive it.
        settings.SetDailyChallengeData(second);
        Assert.Equal(17, settings.GetDailyChallengeIndex());
        Assert.Same(second, settings.GetDailyChallengeData());
    }
}
