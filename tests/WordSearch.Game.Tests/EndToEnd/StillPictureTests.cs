using WordSearch.Engine.Drawing;
using WordSearch.Game.Common;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>
/// The window records no frame while the picture version stands still, so every frame in which it did
/// not move must look exactly like the one before; and a screen at rest must leave it still.
/// </summary>
public class StillPictureTests
{
    [Fact]
    public void A_whole_game_never_changes_its_picture_while_the_version_stands_still()
    {
        using var session = new GameRig(seed: 3);
        var watch = new PictureWatch();
        watch.Attach(session.Host);

        session.Host.Step(60);
        session.OpenGame(GameMode.Easy);
        session.Host.Step(60);
        session.FindWords(2);
        session.Host.Step(30);

        // A wrong run, a theme fade and the way back to the menu.
        session.DragAcross([0, 1]);
        Persistent_ColorsManager.Instance!.ChangeThemeByIndex(1);
        session.Host.StepSeconds(1.2f);
        session.ToMainMenu();
        session.Host.Step(60);

        Assert.Empty(watch.Faults);
        Assert.True(watch.StillFrames > 100, $"only {watch.StillFrames} still frames");
        Assert.True(watch.MovedFrames > 20, $"only {watch.MovedFrames} frames moved");
    }

    [Theory]
    [InlineData(GameMode.Easy)]
    [InlineData(GameMode.Extreme)]
    public void A_board_at_rest_moves_the_version_only_when_the_clock_turns_a_second(GameMode mode)
    {
        using var session = new GameRig(seed: 4);
        session.OpenGame(mode);
        session.Host.StepSeconds(1.5f);

        var moves = 0;
        var version = PictureVersion.Current;
        for (var i = 0; i < 60; i++)
        {
            session.Host.Step();
            if (PictureVersion.Current != version)
            {
                moves++;
                version = PictureVersion.Current;
            }
        }

        // Sixty frames of a sixtieth are one second: the clock's text changes once.
        Assert.Equal(1, moves);
    }
}
