/*
 * Clicks the theme swatches on the settings screen and checks the current theme, the mark on the
 * chosen swatch, the swatches' colours and the saved setting. Swatch finds a tile by theme index
 * and Marks reads which of the three tiles is marked, so a test can compare the whole row before
 * and after a click. Indexes are shared by the swatches, the colours manager and the ActiveTheme
 * setting, and must stay in step.
 */
using WordSearch.Engine.Ui;
using WordSearch.Game.Common;
using WordSearch.Game.Screens;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Screens;

/// <summary>The settings screen's "Theme" row, through the pointer.</summary>
public class ThemeRowTests
{
    /// <summary>
    /// Turns a theme index into an object name, the prefix plus the theme's name, so ThemeNames
    /// must be in the order of the theme indexes.
    /// </summary>
    private static ScreenObjectRef Swatch(GameRig game, int index) => new(game.Host.Get(SettingsScene.SwatchPrefix + SettingsScene.ThemeNames[index]));

    /// <summary>
    /// One flag per theme index. An unmarked tile keeps its mark object, merely inactive, so a
    /// missing mark is an error and not a false.
    /// </summary>
    private static bool[] Marks(GameRig game) =>
        [.. Enumerable.Range(0, 3).Select(i => Swatch(game, i).Object.FindChild(SettingsScene.MarkName)!.ActiveSelf)];

    /// <summary>
    /// Going from 0 to 2 must turn the marks from true, false, false into false, false, true:
    /// exactly one is set before and after.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    public void A_swatch_makes_its_theme_current_marks_it_and_leaving_the_screen_keeps_it(int from, int to)
    {
        using var game = new GameRig();
        Persistent_ColorsManager.Instance!.ChangeThemeByIndex(from);
        game.Open(UtilNames.Scene_Settings);
        Assert.Equal([from == 0, from == 1, from == 2], Marks(game));

        game.Host.Click(Swatch(game, to).Object);
        game.Host.StepSeconds(1f);

        var theme = Persistent_ColorsManager.Instance!.GetColorByIndex(to)!;
        Assert.Equal(to, Persistent_PlayerSettings.Instance!.ActiveTheme);
        Assert.Equal(theme.Background, Persistent_ColorsManager.Instance.Background);
        Assert.Equal(theme.Background, game.Host.Get("Background").GetComponent<UiImage>()!.Color);
        Assert.Equal([to == 0, to == 1, to == 2], Marks(game));
        Assert.Equal(1, game.ButtonSounds);

        game.Host.PressBack();
        game.Host.StepSeconds(0.5f);
        // Reads the file rather than the live settings, which shows that leaving the screen wrote
        // the choice to disk.
        Assert.Equal(to, PlayerSettingsFile.Read(Persistent_PlayerSettings.path, out _)!.ActiveTheme);
    }

    /// <summary>
    /// The current theme moves from 1 to 2 with the screen open; tiles that followed it would all
    /// take on the same colours.
    /// </summary>
    [Fact]
    public void Each_swatch_shows_its_own_theme_whatever_theme_is_current()
    {
        using var game = new GameRig();
        Persistent_ColorsManager.Instance!.ChangeThemeByIndex(1);
        game.Open(UtilNames.Scene_Settings);
        game.Host.Click(Swatch(game, 2).Object);
        game.Host.StepSeconds(1f);

        for (var i = 0; i < 3; i++)
        {
            var theme = Persistent_ColorsManager.Instance.GetColorByIndex(i)!;
            var tile = Swatch(game, i).Object;
            Assert.Equal(theme.Background, tile.FindChild("imgPage")!.GetComponent<UiImage>()!.Color);
            Assert.Equal(theme.ThemeColor, tile.FindChild("imgDot")!.GetComponent<UiImage>()!.Color);
            Assert.Equal(theme.TextMain, tile.FindChild("imgBar")!.GetComponent<UiImage>()!.Color);
        }
    }

    /// <summary>
    /// The button must handle a start from index 2 as well as its usual pair. It lands on 1, and
    /// the mark has one frame to follow although no swatch was clicked.
    /// </summary>
    [Fact]
    public void From_the_classic_theme_the_theme_button_still_flips_to_dark_and_the_mark_follows()
    {
        using var game = new GameRig();
        game.Open(UtilNames.Scene_Settings);
        game.Host.Click(Swatch(game, 2).Object);
        game.Host.StepSeconds(1f);

        game.Host.Click(game.Host.Get(WordSearch.Game.Screens.Kit.ThemeButtonTemplate.ObjectName));
        game.Host.Step();
        Assert.Equal(1, Persistent_PlayerSettings.Instance!.ActiveTheme);
        Assert.Equal([false, true, false], Marks(game));
    }

    /// <summary>
    /// World Y grows upwards, so a row whose top is below the last switch's bottom stands under it,
    /// and a bottom above 0 is still on the canvas.
    /// </summary>
    [Fact]
    public void The_theme_row_stands_under_the_switches()
    {
        using var game = new GameRig();
        game.Open(UtilNames.Scene_Settings);
        var lastSwitch = game.Host.Get("Set_PreventSleeping").Rect.WorldBounds;
        var row = game.Host.Get(SettingsScene.ThemeRowName).Rect.WorldBounds;
        Assert.True(row.Max.Y < lastSwitch.Min.Y);
        Assert.Equal(SettingsScene.ThemeRowTitle, GameRig.TextOf(game.Host.Get(SettingsScene.ThemeRowName).FindChild("txtName")!).Text);
        Assert.True(row.Min.Y > 0f, "the row fits on the canvas");
    }

    /// <summary>
    /// A thin wrapper round the found tile; callers unwrap it through Object.
    /// </summary>
    private readonly record struct ScreenObjectRef(Engine.Scenes.ScreenObject Object);
}
