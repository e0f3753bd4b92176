using WordSearch.Engine.Drawing;
using WordSearch.Engine.Input;
using WordSearch.Game.Access;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Progress;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>The last word found: the board stays a moment while its found lines light up in turn, then the win screen comes.</summary>
public class WinLightsTests
{
    // The found lines as drawn in the last frame, in the order they are drawn (the order of finding).
    private static List<float> DrawnLineAlphas(GameRig game) =>
        [.. game.Host.Renderer.Commands.Where(c => c.Kind == DrawKind.Line).Select(c => c.Color.A)];

    // Every file of the data folder with its bytes.
    private static SortedDictionary<string, string> Files(GameRig game) =>
        new(Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(game.DataFolder, f), f => Convert.ToBase64String(File.ReadAllBytes(f))), StringComparer.Ordinal);

    [Theory]
    [InlineData(GameMode.Medium, false)]
    [InlineData(GameMode.Medium, true)]
    [InlineData(GameMode.Easy, false)]
    public void The_found_lines_light_up_in_turn_and_stay_lit_then_the_win_screen_comes(GameMode mode, bool reduced)
    {
        using var game = new GameRig(52);
        Persistent_PlayerSettings.Instance!.ChangeAccess(a => a.Motion = reduced ? MotionChoice.Reduced : MotionChoice.Full);
        game.OpenGame(mode);
        var words = game.Words;
        game.FindWords(words.Count - 1);
        game.Host.StepSeconds(0.5f);
        var resting = DrawnLineAlphas(game);
        Assert.Equal(words.Count - 1, resting.Count);
        Assert.All(resting, a => Assert.Equal(resting[0], a, 0.001f));
        var rest = resting[0];
        var lit = FoundLinesLightUp.LitAlpha(rest);
        Assert.True(lit > rest + 0.3f, $"lit {lit} against {rest}");

        game.FindWord(words[^1]);
        var files = Files(game);
        Assert.DoesNotContain(Path.GetFileName(game.SavedGameFile), files.Keys);

        // Frame by frame until the board goes: each line's drawn strength.
        var frames = new List<List<float>>();
        while (game.Scene == UtilNames.Scene_GamePlay && frames.Count < 120)
        {
            frames.Add(DrawnLineAlphas(game));
            game.Host.Step();
        }

        Assert.Equal(UtilNames.Scene_WinGame, game.Scene);
        var seconds = frames.Count * game.Host.FrameSeconds;
        Assert.InRange(seconds, FoundLinesLightUp.Seconds - 0.05f, 1f);
        Assert.All(frames, f => Assert.Equal(words.Count, f.Count));

        // At the end every line is lit, and no line ever dims on the way: nothing flashes.
        Assert.All(frames[^1], a => Assert.Equal(lit, a, 0.01f));
        for (var line = 0; line < words.Count; line++)
        {
            for (var f = 1; f < frames.Count; f++)
            {
                Assert.True(frames[f][line] >= frames[f - 1][line] - 1e-4f, $"line {line} dims at frame {f}");
            }
        }

        if (reduced)
        {
            // A still frame: every line lit from the first frame on.
            Assert.All(frames, f => Assert.All(f, a => Assert.Equal(lit, a, 0.01f)));
        }
        else
        {
            // In turn, in the order of finding: each line is half lit strictly after the one found before it.
            var halfLit = Enumerable.Range(0, words.Count)
                .Select(line => frames.FindIndex(f => f[line] >= (rest + lit) * 0.5f))
                .ToList();
            Assert.DoesNotContain(-1, halfLit);
            for (var line = 1; line < words.Count; line++)
            {
                Assert.True(halfLit[line] > halfLit[line - 1], $"half lit at frames {string.Join(", ", halfLit)}");
            }

            Assert.Contains(frames, f => f[0] >= lit - 0.01f && f[^1] <= rest + 0.01f);
            Assert.Equal(rest, frames[0][^1], 0.01f);
        }

        // What the win wrote is written at once: the lights change no file.
        Assert.Equal(files, Files(game));
        Assert.Equal(1, Persistent_PlayerData.Instance!.GetStatistic(mode)!.Games_Finished);
    }

    public enum During
    {
        BackKey,
        Quit,
        PressOnBoard,
    }

    [Theory]
    [InlineData(During.BackKey)]
    [InlineData(During.Quit)]
    [InlineData(During.PressOnBoard)]
    public void What_the_player_does_while_the_lines_light_up_keeps_the_win(During what)
    {
        using var game = new GameRig(53, drawEachFrame: false);
        game.OpenGame(GameMode.Easy);
        game.FindWords(int.MaxValue);
        Assert.Equal(UtilNames.Scene_GamePlay, game.Scene);
        var player = File.ReadAllBytes(game.PlayerFile);
        var box = game.Controller._GpSelector!._WordController!;

        switch (what)
        {
            case During.BackKey:
                game.Host.Tap(InputKey.Escape);
                game.Host.Step(2);
                Assert.Equal(0, game.Host.ActiveScene.BuildIndex);
                break;
            case During.Quit:
                game.Host.Quit();
                break;
            case During.PressOnBoard:
                // A press and a drag on the board start no word: no selection, the word box keeps the last word.
                var squares = game.Controller.grid_squares;
                var shown = box.TxtWord?.Text;
                game.Host.PointerDown(squares[0]);
                game.Host.Step();
                game.Host.PointerMove(squares[2]);
                game.Host.Step();
                Assert.False(game.Controller._GpSelector!._SelectionIsActive);
                Assert.Empty(game.Controller._GpSelector!._SelectedIndexes);
                Assert.Equal(shown, box.TxtWord?.Text);
                game.Host.PointerUp(squares[2]);
                game.Host.Step();
                break;
        }

        game.StepThroughWinLights();
        if (what == During.BackKey)
        {
            Assert.Equal(0, game.Host.ActiveScene.BuildIndex);
        }
        else
        {
            Assert.Equal(UtilNames.Scene_WinGame, game.Scene);
        }

        Assert.False(File.Exists(game.SavedGameFile));
        Assert.Equal(player, File.ReadAllBytes(game.PlayerFile));
        Assert.Equal(1, Persistent_PlayerData.Instance!.GetStatistic(GameMode.Easy)!.Games_Finished);
    }
}
