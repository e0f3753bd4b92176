using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Game.Access;
using WordSearch.Game.Common;
using WordSearch.Game.Screens;
using WordSearch.Game.Settings;
using WordSearch.Game.Shell;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Shell;

/// <summary>The win screen shows the finished board, its found lines lighting up in turn, beside the column in a wide window.</summary>
public class WinBoardTests
{
    private sealed record DrawnLine(Vector2 From, Vector2 To, float Thickness, Color Color);

    private sealed record DrawnLetter(string Letter, Vector2 Centre);

    private static List<DrawnLine> Lines(GameRig game)
    {
        var renderer = game.Host.Renderer;
        return [.. renderer.Commands.Where(c => c.Kind == DrawKind.Line).Select(c =>
        {
            var points = renderer.PointsOf(c);
            return new DrawnLine(points[0], points[^1], c.Thickness, c.Color);
        })];
    }

    // The board's letters are the screen's only texts of one letter.
    private static List<DrawnLetter> Letters(GameRig game)
    {
        var fonts = game.Host.Fonts;
        return [.. game.Host.Renderer.Commands
            .Where(c => c.Kind == DrawKind.Text && c.Length == 1 && char.IsLetter(c.Source![c.Start]))
            .Select(c =>
            {
                var w = fonts.MeasureWidth(c.Source!, c.Start, c.Length, c.Value);
                var box = new RectF(c.Rect.X, c.Rect.Y - c.Value, w, c.Value).TransformBounds(c.World);
                return new DrawnLetter(c.Text, box.Center);
            })];
    }

    // The drawn letters row by row from the top, each row from the left.
    private static List<string> Grid(List<DrawnLetter> letters, int columns) =>
        [.. letters.OrderByDescending(l => l.Centre.Y).Chunk(columns).SelectMany(row => row.OrderBy(l => l.Centre.X)).Select(l => l.Letter)];

    // The letters a drawn line covers, from its first end to its last.
    private static string Under(DrawnLine line, List<DrawnLetter> letters)
    {
        var along = line.To - line.From;
        return string.Concat(letters
            .Select(l => (l.Letter, T: Math.Clamp(Vector2.Dot(l.Centre - line.From, along) / along.LengthSquared(), 0f, 1f), l.Centre))
            .Where(l => Vector2.Distance(line.From + (along * l.T), l.Centre) < line.Thickness * 0.5f)
            .OrderBy(l => l.T)
            .Select(l => l.Letter));
    }

    private static void StepToWinScreen(GameRig game)
    {
        for (var i = 0; i < 10 && game.Scene != UtilNames.Scene_WinGame; i++)
        {
            game.Host.Step();
        }

        Assert.Equal(UtilNames.Scene_WinGame, game.Scene);
    }

    /// <summary>Finds every word not found yet in an order of its own (every other one of the list first), and hands that order back.</summary>
    private static List<string> Win(GameRig game)
    {
        var words = game.Words;
        var order = words.Where((_, i) => i % 2 == 1).Concat(words.Where((_, i) => i % 2 == 0)).Except(game.WordsFound).ToList();
        foreach (var word in order)
        {
            game.Host.Step(5);
            game.FindWord(word);
        }

        return order;
    }

    [Theory]
    [InlineData(GameMode.Easy, false, WordColourChoice.OneColour)]
    [InlineData(GameMode.Medium, false, WordColourChoice.ColourPerWord)]
    [InlineData(GameMode.Medium, true, WordColourChoice.OneColour)]
    [InlineData(GameMode.Easy, true, WordColourChoice.ColourPerWord)]
    public void The_found_lines_light_up_one_after_another_in_the_order_found_and_at_once_under_reduced_motion(GameMode mode, bool reduced, WordColourChoice colours)
    {
        using var game = new GameRig(31);
        Persistent_PlayerSettings.Instance!.ChangeAccess(a =>
        {
            a.Motion = reduced ? MotionChoice.Reduced : MotionChoice.Full;
            a.WordColours = colours;
        });
        game.OpenGame(mode);
        var order = Win(game);
        StepToWinScreen(game);

        // Frame by frame, from the first frame the board is drawn in, until well after the lights.
        var frames = new List<List<DrawnLine>>();
        for (var i = 0; i < 120; i++)
        {
            if (Lines(game) is { Count: > 0 } lines || frames.Count > 0)
            {
                frames.Add(Lines(game));
            }

            game.Host.Step();
        }

        Assert.True(frames.Count >= 110, $"the board came {120 - frames.Count} frames late");
        Assert.All(frames, f => Assert.Equal(order.Count, f.Count));

        // Which drawn line is which word: the letters under it spell it.
        var letters = Letters(game);
        var found = frames[^1].Select(l => order.IndexOf(Under(l, letters))).ToList();
        Assert.Equal(Enumerable.Range(0, order.Count), found.Order());

        // No line ever dims, and each ends lit: brighter than at rest, the same in the last frames,
        // and its letters still read against it.
        var colors = Persistent_ColorsManager.Instance!;
        for (var j = 0; j < order.Count; j++)
        {
            var alphas = frames.Select(f => f[j].Color.A).ToList();
            for (var f = 1; f < alphas.Count; f++)
            {
                Assert.True(alphas[f] >= alphas[f - 1] - 1e-4f, $"{order[found[j]]} dims at frame {f}: {alphas[f - 1]} -> {alphas[f]}");
            }

            var lit = frames[^1][j].Color;
            Assert.Equal(lit.A, frames[^10][j].Color.A, 4);
            var behind = Color.Lerp(colors.Gp_CellEmpty, lit with { A = 1f }, lit.A) with { A = 1f };
            Assert.True(WordPalette.ContrastRatio(colors.Gp_Text, behind) >= 4.5, $"{order[found[j]]}: letters at {WordPalette.ContrastRatio(colors.Gp_Text, behind):F2} : 1");
            if (reduced)
            {
                // A still frame: lit from the first frame on.
                Assert.All(alphas, a => Assert.Equal(lit.A, a, 4));
            }
            else
            {
                Assert.True(lit.A >= alphas[0] + 0.05f, $"{order[found[j]]} lit at {lit.A} from {alphas[0]}");
            }
        }

        if (!reduced)
        {
            // In turn: each line is half lit strictly after the one found before it.
            var halfLit = Enumerable.Range(0, order.Count)
                .Select(k => found.IndexOf(k))
                .Select(j => frames.FindIndex(f => f[j].Color.A >= (frames[0][j].Color.A + frames[^1][j].Color.A) * 0.5f))
                .ToList();
            for (var k = 1; k < halfLit.Count; k++)
            {
                Assert.True(halfLit[k] > halfLit[k - 1], $"half lit at frames {string.Join(", ", halfLit)}");
            }
        }
    }

    [Theory]
    [InlineData(GameMode.Easy, 540f, 960f, false)]
    [InlineData(GameMode.Hard, 1600f, 900f, false)]
    [InlineData(GameMode.Hard, 540f, 960f, true)]
    public void The_board_shown_is_the_board_played_letter_for_letter_with_every_found_line_on_its_word(GameMode mode, float width, float height, bool resumed)
    {
        using var game = new GameRig(32);
        game.Host.Resize(width, height);
        game.OpenGame(mode);
        var played = game.Letters;
        var columns = game.Controller._GridCreator!._Columns;
        List<string> before = [];
        if (resumed)
        {
            // Half the words, then home and back: the lines of the first half come from the saved game.
            game.FindWords(game.Words.Count / 2);
            before = game.WordsFound;
            game.ToMainMenu();
            game.OpenGame(mode, resume: true);
            Assert.Equal(played, game.Letters);

            // A resumed game opens paused.
            game.Host.Step();
            game.Host.Tap(Engine.Input.InputKey.P);
            game.Host.Step();
        }

        var order = before.Concat(Win(game)).ToList();
        StepToWinScreen(game);
        game.Host.StepSeconds(1.5f);

        var letters = Letters(game);
        Assert.Equal(played, Grid(letters, columns));
        var spelled = Lines(game).Select(l => Under(l, letters)).ToList();
        Assert.Equal(order, spelled);
    }

    public static TheoryData<float, float> Windows => new() { { 540f, 960f }, { 1600f, 900f }, { 1920f, 1080f }, { 1280f, 800f } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_board_stands_beside_the_column_in_a_wide_window_and_in_the_badges_place_in_portrait(float width, float height)
    {
        using var game = new GameRig(33);
        game.Host.Resize(width, height);
        var letters = Enumerable.Range(0, 17 * 16).Select(i => ((char)('A' + (i % 26))).ToString()).ToList();
        Persistent_GameData.Instance!.WonBoard = new WonBoard(17, 16, letters, [(0, 15), (16, 16 * 16), (271, 16)]);
        Persistent_GameData.Instance.GameWinData = [new("Difficulty", "Hard"), new("Time", "04:12"), new("Position", "#1")];
        Persistent_GameData.Instance.WinPosition = 1;
        game.Open(UtilNames.Scene_WinGame);
        game.Host.StepSeconds(1.5f);

        RectF Bounds(string name) => game.Host.Get(name).Rect.WorldBounds;
        var board = game.Host.Get(WinGameScene.BoardName).FindChild("WonBoard")!.Rect.WorldBounds;
        var column = new[] { "TopBar", "WinColumn", WinGameScene.MainMenuButtonName, WinGameScene.PlayAgainButtonName }.Select(Bounds).ToList();
        var canvas = game.Host.Runtime.Canvas;
        Assert.True(board.X >= 0f && board.Max.X <= canvas.Width && board.Y >= 0f && board.Max.Y <= CanvasFit.DesignHeight, $"board {board} on a canvas {canvas.Width} wide");
        Assert.All(column, c => Assert.True(c.X >= 0f && c.Max.X <= canvas.Width, $"{c} on a canvas {canvas.Width} wide"));
        var badge = game.Host.Get("SafeArea").FindChild(WinGameScene.BadgeName)!;
        if (canvas.IsWide)
        {
            // Side by side: the board at the left as tall as the window allows, every piece of the column at its right.
            Assert.True(board.Height >= 0.85f * CanvasFit.DesignHeight, $"board {board}");
            Assert.All(column, c => Assert.True(c.X >= board.Max.X + WinLayout.ColumnGap - 1f, $"{c} beside the board {board}"));
            Assert.True(badge.ActiveInHierarchy);
        }
        else
        {
            // In the badge's place: under the top bar, above the heading, in the design column.
            Assert.False(badge.ActiveInHierarchy);
            Assert.True(board.Max.Y <= column[0].Y && board.Y >= column[1].Max.Y, $"board {board} between {column[0]} and {column[1]}");
            Assert.True(board.Height >= 400f, $"board {board}");
        }

        // Every letter drawn, and each on the board.
        var drawn = Letters(game);
        Assert.Equal(letters.Count, drawn.Count);
        Assert.All(drawn, l => Assert.True(board.Contains(l.Centre), $"{l} off the board {board}"));
    }

    [Theory]
    [InlineData(WordColourChoice.OneColour)]
    [InlineData(WordColourChoice.ColourPerWord)]
    public void A_new_theme_on_the_win_screen_recolours_the_lit_lines_and_their_letters_still_read(WordColourChoice colours)
    {
        using var game = new GameRig(34);
        Persistent_PlayerSettings.Instance!.ChangeAccess(a => a.WordColours = colours);
        var letters = Enumerable.Range(0, 100).Select(i => ((char)('A' + (i % 26))).ToString()).ToList();
        Persistent_GameData.Instance!.WonBoard = new WonBoard(10, 10, letters, [(0, 9), (10, 90), (99, 11), (22, 27)]);
        game.Open(UtilNames.Scene_WinGame);
        game.Host.StepSeconds(1.5f);
        var before = Lines(game).Select(l => l.Color).ToList();

        // Light to dark with the bar's theme button.
        game.Host.Click(game.Host.Get(WordSearch.Game.Screens.Kit.ThemeButtonTemplate.ObjectName));
        game.Host.StepSeconds(1f);
        var colors = Persistent_ColorsManager.Instance!;
        Assert.Equal(ThemePalettes.Dark.ThemeColor, colors.ThemeColor);
        var after = Lines(game);
        Assert.Equal(before.Count, after.Count);
        for (var k = 0; k < after.Count; k++)
        {
            var hue = colours == WordColourChoice.OneColour ? colors.ThemeColor : WordPalette.Colour(k);
            Assert.Equal(hue with { A = 1f }, after[k].Color with { A = 1f });
            var behind = Color.Lerp(colors.Gp_CellEmpty, hue, after[k].Color.A) with { A = 1f };
            Assert.True(WordPalette.ContrastRatio(colors.Gp_Text, behind) >= WinLights.LetterContrast, $"line {k} at {after[k].Color.A}: {WordPalette.ContrastRatio(colors.Gp_Text, behind):F2} : 1");
        }

        // The dark theme lights its lines less than the light one, so its light letters keep their contrast.
        Assert.True(after[0].Color.A < before[0].A, $"{before[0].A} -> {after[0].Color.A}");
    }
}
