/*
 * Opens each screen of the game in a headless 1280 by 800 window and measures the text the
 * renderer was told to draw. The theory sizes the window, lets GoTo bring up the screen and, for
 * the pad rows, makes a pad the last input so that its glyphs are measured too. Pixels turns a
 * draw command's size into screen pixels. Only the smallest visible text is asserted on, so a
 * failure names one text, the worst on that screen.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Input;
using WordSearch.Game.Common;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Gamepad;

/// <summary>Every screen in a handheld's 1280 x 800 window: no text drawn smaller than 12 pixels, with the pad's glyphs showing or not.</summary>
public class HandheldScreenTests
{
    public const float SmallestPixels = 12f;

    public enum Place
    {
        MainMenu,
        NewGamePanel,
        GamePlay,
        KeysList,
        WinGame,
        Statistics,
        Settings,
        DailyCalendar,
        CreatePuzzle,
    }

    [Theory]
    [InlineData(Place.MainMenu, false)]
    [InlineData(Place.MainMenu, true)]
    [InlineData(Place.NewGamePanel, true)]
    [InlineData(Place.GamePlay, false)]
    [InlineData(Place.GamePlay, true)]
    [InlineData(Place.KeysList, false)]
    [InlineData(Place.KeysList, true)]
    [InlineData(Place.WinGame, true)]
    [InlineData(Place.Statistics, true)]
    [InlineData(Place.Settings, true)]
    [InlineData(Place.DailyCalendar, true)]
    [InlineData(Place.CreatePuzzle, false)]
    [InlineData(Place.CreatePuzzle, true)]
    public void No_text_is_smaller_than_12_pixels_at_1280_by_800(Place place, bool pad)
    {
        using var game = new GameRig(93);
        game.Host.Resize(1280f, 800f);
        game.Host.Step();
        GoTo(game, place);
        // The pad comes after GoTo, because GoTo may press a key (F1 for the list of keys) and a
        // key press puts the pad's glyphs away again.
        if (pad)
        {
            game.Host.SetGamepad(GamepadState.Held(GamepadButtons.None, name: "PS5 Controller"));
            game.Host.PadTap(GamepadButtons.DPadDown);
        }

        // A second of frames lets panels finish opening, so that text still growing or fading in
        // is not what gets measured.
        game.Host.StepSeconds(1f);
        var fit = game.Host.Fit;
        // Empty and fully transparent texts are left out, since nobody can see them. The check for
        // an empty list stops a screen that drew no text from getting as far as the measurement.
        var texts = game.Host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text && c.Length > 0 && c.Color.A > 0f).ToList();
        Assert.NotEmpty(texts);
        // A text of size 20 with no scale of its own on a canvas scaled by 0.5 comes to 20 * 1 *
        // 0.5 = 10 pixels and fails; size 24 comes to exactly 12 and passes.
        var smallest = texts.MinBy(c => Pixels(c, fit));
        Assert.True(
            Pixels(smallest, fit) >= SmallestPixels,
            $"\"{smallest.Text}\" on {place} is drawn {Pixels(smallest, fit):0.0} px high at 1280 x 800");
    }

    /// <summary>The text's height on screen: its size, times the element's own scale, times the canvas's.</summary>
    private static float Pixels(DrawCommand text, CanvasFit fit) =>
        text.Value * new Vector2(text.World.M21, text.World.M22).Length() * fit.Scale;

    /// <summary>
    /// Starts from the main menu, where the rig opens. A new Place needs its own case: the switch
    /// has no default, so without one the main menu would be measured under the new name.
    /// </summary>
    private static void GoTo(GameRig game, Place place)
    {
        switch (place)
        {
            case Place.MainMenu:
                break;
            case Place.NewGamePanel:
                game.OpenPanel();
                break;
            case Place.GamePlay:
                game.OpenGame(GameMode.Extreme);
                break;
            case Place.KeysList:
                game.OpenGame(GameMode.Medium);
                game.Host.Tap(InputKey.F1);
                // Without this check a key that opened nothing would leave the plain game screen
                // to be measured instead.
                Assert.NotNull(game.Host.Find(HelpTemplate.HelpPanelName));
                break;
            case Place.WinGame:
                game.OpenGame(GameMode.Easy);
                // Finding the last word is what ends the game, so every word has to be found
                // before the win screen can be expected.
                foreach (var word in game.Words)
                {
                    game.FindWord(word);
                }

                game.Host.Step(3);
                Assert.Equal(UtilNames.Scene_WinGame, game.Scene);
                break;
            case Place.Statistics:
                game.Open(UtilNames.Scene_Statistics);
                break;
            case Place.Settings:
                game.Open(UtilNames.Scene_Settings);
                break;
            case Place.DailyCalendar:
                game.Open(UtilNames.Scene_DailyPuzzle);
                break;
            case Place.CreatePuzzle:
                game.Open(UtilNames.Scene_CreatePuzzle);
                break;
        }
    }
}
