/*
 * Checks the theme button: which theme a press leads to, which picture it then shows, how its
 * shapes are recoloured and whether the choice is saved. Each test boots the colours manager in a
 * SceneRig, adds a button or a bare ThemeChanger to the active scene, and presses it. Results are
 * read from the objects, the static manager instances and the settings file in the rig's data
 * folder. Fades need time to pass before colours are compared, whereas the saved file is read
 * straight after a press.
 */
using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Themes;

public sealed class ThemeChangerTests
{
    /// <summary>
    /// Themes go by index: 0 is light, 1 dark, 2 classical and 3 high contrast. A press only ever
    /// leads to 0 or 1, so from 2 it goes to dark and cannot return to classical.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]

    // High contrast is a dark theme: the button goes to the light one.
    [InlineData(3, 0)]
    public void The_button_flips_between_light_and_dark_saves_and_shows_the_picture(int from, int to)
    {
        using var t = new SceneRig();
        var colors = ThemeManagerTests.Boot(t, distinct: false, theme: from);
        var button = AddThemeButton(t);
        t.Host.Step();
        var sun = button.FindDescendant("imgLightMode")!;
        var moon = button.FindDescendant("imgDarkMode")!;
        var raised = 0;
        var backgroundWhenRaised = default(Engine.Drawing.Color);
        // A named function lets the same handler be removed after the click; the event is static
        // and would otherwise go on holding it after this test.
        void Listener()
        {
            raised++;
            // Keeps the colour as it is at the moment of the event, to show that the manager
            // already holds the new theme when listeners are told.
            backgroundWhenRaised = colors.Background;
        }

        ColorEvents.OnChangeColorTheme += Listener;
        t.Host.Click(button);
        ColorEvents.OnChangeColorTheme -= Listener;

        var expected = colors.GetColorByIndex(to)!;
        Assert.Equal(to, Persistent_PlayerSettings.Instance!.ActiveTheme);
        Assert.Equal(1, raised);
        Assert.Equal(expected.Background, backgroundWhenRaised);
        Assert.Equal(to == 0, sun.ActiveSelf);
        Assert.Equal(to == 1, moon.ActiveSelf);
        // ActiveTheme is the last field in the file, and matching the closing brace as well pins
        // the whole number.
        Assert.EndsWith("\"ActiveTheme\":" + to + "}", File.ReadAllText(t.InData("playersettings.ini")), StringComparison.Ordinal);
        Assert.Empty(t.Host.Audio.Plays);
    }

    [Fact]
    public void Two_presses_from_light_come_back_to_light_and_each_press_is_saved()
    {
        using var t = new SceneRig();
        ThemeManagerTests.Boot(t, distinct: false);
        var button = AddThemeButton(t);
        t.Host.Step();
        var file = t.InData("playersettings.ini");

        // The file is read after each press, so the second check can pass only if the return to 0
        // was written too.
        t.Host.Click(button);
        Assert.EndsWith("\"ActiveTheme\":1}", File.ReadAllText(file), StringComparison.Ordinal);
        t.Host.Click(button);
        Assert.EndsWith("\"ActiveTheme\":0}", File.ReadAllText(file), StringComparison.Ordinal);
        Assert.True(button.FindDescendant("imgLightMode")!.ActiveSelf);
    }

    [Fact]
    public void The_classical_theme_leaves_the_picture_as_authored_until_the_first_press()
    {
        using var t = new SceneRig();
        ThemeManagerTests.Boot(t, distinct: false, theme: 2);
        // The changer is built by hand with two plain objects, both active, so any change it makes
        // to either one shows. The pictures are assigned before the changer enters the scene and
        // gets its first frame.
        var changer = new ScreenObject("Changer").AddComponent<ThemeChanger>();
        var light = new ScreenObject("Light");
        var dark = new ScreenObject("Dark");
        changer.imgLightMode = light;
        changer.imgDarkMode = dark;
        t.Host.ActiveScene.Add(changer.Owner);
        t.Host.Step();

        // Under theme 2 neither picture is touched, so both are still active after the first
        // frame. The press then moves to theme 1, which hides the light one.
        Assert.True(light.ActiveSelf);
        Assert.True(dark.ActiveSelf);

        changer.OnThemeChangeClick();
        Assert.False(light.ActiveSelf);
        Assert.True(dark.ActiveSelf);
    }

    [Fact]
    public void The_authored_theme_button_shows_one_picture_under_the_classical_theme()
    {
        using var t = new SceneRig();
        ThemeManagerTests.Boot(t, distinct: false, theme: 2);
        var button = t.Host.ActiveScene.Add(ThemeButtonTemplate.Build());
        t.Host.Step();

        // The template itself starts with just the light picture active, so the button shows a
        // single picture under a theme for which the changer sets none.
        Assert.True(button.FindDescendant("imgLightMode")!.ActiveSelf);
        Assert.False(button.FindDescendant("imgDarkMode")!.ActiveSelf);
    }

    [Fact]
    public void Every_shape_of_the_button_fades_to_the_new_theme_and_the_hidden_picture_comes_back_in_it()
    {
        using var t = new SceneRig();
        ThemeManagerTests.Boot(t, distinct: false);
        var button = AddThemeButton(t);
        t.Host.Step();

        t.Host.Click(button);
        // Colours fade to the new theme, so the test waits 0.6 seconds for them to reach their
        // final values.
        t.Host.StepSeconds(0.6f);
        var dark = ThemePalettes.Dark;
        Assert.Equal(dark.ThemeColor, button.GetComponent<UiImage>()!.DrawnColor);
        var moon = button.FindDescendant("imgDarkMode")!;
        Assert.Equal(dark.Background, moon.FindChild("Disc")!.GetComponent<UiImage>()!.Color);
        // The shadow takes the same colour as the button behind it, while the disc takes the
        // background colour.
        Assert.Equal(dark.ThemeColor, moon.FindChild("Shadow")!.GetComponent<UiImage>()!.Color);

        t.Host.Click(button);
        t.Host.StepSeconds(0.6f);
        var sun = button.FindDescendant("imgLightMode")!;
        // The sun was hidden by the first press, so this shows that shapes which were out of sight
        // still end in the colours of the theme they come back to.
        Assert.All(sun.Children, s => Assert.Equal(ThemePalettes.Light.Background, s.GetComponent<UiImage>()!.Color));
    }

    [Fact]
    public void The_chosen_theme_survives_a_restart_through_the_settings_file()
    {
        using var first = new SceneRig();
        ThemeManagerTests.Boot(first, distinct: false);
        first.Host.Step();
        first.Host.Click(AddThemeButton(first));
        // Only the host is closed here, which must clear the static manager before the second rig
        // boots; the first rig lives to the end of the test because the second uses its data
        // folder.
        first.Host.Dispose();
        Assert.Null(Persistent_ColorsManager.Instance);

        using var second = new SceneRig(dataFolder: first.DataFolder);
        // Boot is given no theme, so the dark colours below come from the saved file.
        var colors = ThemeManagerTests.Boot(second, distinct: false);
        var button = AddThemeButton(second);
        second.Host.Step();

        Assert.Equal(ThemePalettes.Dark.Background, colors.Background);
        Assert.Equal(ThemePalettes.Dark.ThemeColor, button.GetComponent<UiImage>()!.DrawnColor);
        Assert.True(button.FindDescendant("imgDarkMode")!.ActiveSelf);
        Assert.False(button.FindDescendant("imgLightMode")!.ActiveSelf);
    }

    /// <summary>
    /// Gives the button a centred square of the template's size before it joins the scene, so that
    /// a click on it has an area to land on.
    /// </summary>
    private static ScreenObject AddThemeButton(SceneRig t)
    {
        var button = ThemeButtonTemplate.Build();
        button.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ThemeButtonTemplate.Size, ThemeButtonTemplate.Size));
        t.Host.ActiveScene.Add(button);
        return button;
    }
}
