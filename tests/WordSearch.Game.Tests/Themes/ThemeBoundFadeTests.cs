/*
 * Checks the components that tie images, texts, a switch handle and the statistics tabs to colours
 * of the current theme. Most tests boot a theme manager, add an element, step a frame so that it
 * takes its colour, then change the theme and compare the colours frame by frame. A fade lasts
 * half a second, and the first frame after a change still shows the starting colour. With quarter
 * steps, three frames therefore reach the middle and five reach the end.
 */
using System.Numerics;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Themes;

public sealed class ThemeBoundFadeTests
{
    // Exact in binary: a quarter of the fade per frame.
    private const float QuarterFrame = 0.125f;

    /// <summary>
    /// Each row is the opacity set on the component and the alpha expected on the image. An opacity
    /// of 0 gives alpha 1, so zero does not make an image invisible.
    /// </summary>
    public static TheoryData<float, float> OpacityCases => new()
    {
        { 0.5f, 0.5f },
        { 1f, 1f },
        { 0f, 1f },
    };

    [Fact]
    public void Starts_in_the_role_colour_without_a_fade()
    {
        using var t = new SceneRig();
        var colors = ThemeManagerTests.Boot(t, distinct: false, theme: 2);
        var (img, c) = AddImage(t, ColorUiType.TextAccent);

        t.Host.Step(1, QuarterFrame);

        // The TextAccent role takes its colour from TextMain in the theme.
        Assert.Equal(colors.TextMain, img.Color);
        Assert.False(c.lerpActive);
    }

    [Fact]
    public void Fades_from_the_colour_on_screen_on_all_four_channels_and_ends_exactly_on_target()
    {
        using var t = new SceneRig();
        var colors = ThemeManagerTests.Boot(t, distinct: false);
        var (img, c) = AddImage(t, ColorUiType.ThemeColor);
        t.Host.Step(1, QuarterFrame);

        // Something else left the image see-through: the fade starts from what is on screen.
        var onScreen = new Color(0.9f, 0.1f, 0.3f, 0.2f);
        // Written past the component, which would otherwise start from the role colour it set
        // itself. All four channels differ from that colour's usual full opacity or hue, so a fade
        // that ignores the screen shows up.
        img.Color = onScreen;
        colors.ChangeThemeByIndex(1);
        var target = ThemePalettes.Dark.ThemeColor;

        var shown = new List<Color>();
        for (var i = 0; i < 6; i++)
        {
            t.Host.Step(1, QuarterFrame);
            shown.Add(img.Color);
        }

        // The frame that notices the change has not moved yet. Entries 1 to 3 are then 25, 50 and
        // 75 percent of the way.
        Assert.Equal(onScreen, shown[0]);
        for (var i = 1; i <= 3; i++)
        {
            AssertClose(Color.Lerp(onScreen, target, i * 0.25f), shown[i]);
        }

        // Half way from alpha 0.2 to 1 is 0.6, which shows that opacity fades along with the
        // colour.
        Assert.Equal(0.2f + (0.8f * 0.5f), shown[2].A, 5);
        // Compared exactly, without a tolerance: the end must be the target itself and not a
        // rounded blend.
        Assert.Equal(target, shown[4]);
        Assert.Equal(target, shown[5]);
        Assert.False(c.lerpActive);
    }

    [Fact]
    public void A_change_half_way_restarts_from_the_half_way_colour_and_still_ends_on_the_new_target()
    {
        using var t = new SceneRig();
        var colors = ThemeManagerTests.Boot(t, distinct: false);
        var (img, c) = AddImage(t, ColorUiType.Background);
        t.Host.Step();

        colors.ChangeThemeByIndex(1);
        // One frame at the starting colour and fifteen sixtieths of a second make 0.25 seconds,
        // half of the fade. The sum of the sixtieths is rounded, hence the wider tolerance below.
        t.Host.Step(16);
        var halfWay = img.Color;
        AssertClose(Color.Lerp(ThemePalettes.Light.Background, ThemePalettes.Dark.Background, 0.5f), halfWay, 1e-4f);

        colors.ChangeThemeByIndex(2);
        // The new fade begins at the blended colour, so there is no jump to either theme.
        t.Host.Step();
        Assert.Equal(halfWay, img.Color);

        // 0.5 s of 60 frames a second, with room for the rounding of thirty sixtieths.
        var frames = 1;
        // The limit of 40 ends the loop if the fade never finishes; the range check below then
        // fails.
        while (c.lerpActive && frames < 40)
        {
            t.Host.Step();
            frames++;
        }

        // One starting frame plus thirty of fading make 31, and rounding may cost one more.
        Assert.InRange(frames, 31, 32);
        Assert.Equal(ThemePalettes.Classical.Background, img.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_element_inactive_during_a_change_comes_back_in_the_old_colour_unless_it_colours_on_activation(bool setColorOnEnable)
    {
        using var t = new SceneRig();
        var colors = ThemeManagerTests.Boot(t, distinct: false);
        var (img, c) = AddImage(t, ColorUiType.Background, configure: x => x.SetColorOnEnable = setColorOnEnable);
        t.Host.Step();

        img.Owner.SetActive(false);
        colors.ChangeThemeByIndex(1);
        // Forty frames outlast a whole fade. Running them both before and after the element
        // returns shows that the old colour is final and not just a fade still on its way.
        t.Host.Step(40);
        img.Owner.SetActive(true);
        t.Host.Step(40);

        // Without SetColorOnEnable the missed change is not made up for when the element returns.
        Assert.Equal(setColorOnEnable ? ThemePalettes.Dark.Background : ThemePalettes.Light.Background, img.Color);
        Assert.False(c.lerpActive);
    }

    [Theory]
    [MemberData(nameof(OpacityCases))]
    public void An_image_keeps_its_opacity_through_every_theme_change(float opacity, float alpha)
    {
        using var t = new SceneRig();
        var colors = ThemeManagerTests.Boot(t, distinct: false);
        var (img, _) = AddImage(t, ColorUiType.Background, configure: x => x.Opacity = opacity);
        t.Host.Step();
        Assert.Equal(alpha, img.Color.A);

        foreach (var theme in new[] { 1, 2, 0 })
        {
            colors.ChangeThemeByIndex(theme);
            // Two frames end a quarter of the way in, so the alpha is also checked during the
            // fade. Four more go past its end.
            t.Host.Step(2, QuarterFrame);
            Assert.Equal(alpha, img.Color.A);
            t.Host.Step(4, QuarterFrame);
            Assert.Equal(colors.Background.WithAlpha(alpha), img.Color);
        }
    }

    [Fact]
    public void Texts_fade_like_images_and_reset_to_their_role()
    {
        using var t = new SceneRig();
        var colors = ThemeManagerTests.Boot(t, distinct: false);
        var o = new ScreenObject("Label");
        var text = o.AddComponent<UiText>();
        var c = o.AddComponent<ColorUI_Manage_Tmpro>(x => x.colorUiType = ColorUiType.TextDimmed);
        t.Host.ActiveScene.Add(o);
        t.Host.Step(1, QuarterFrame);
        // The TextDimmed role takes its colour from TextSeccond in the theme.
        Assert.Equal(ThemePalettes.Light.TextSeccond, text.Color);

        colors.ChangeThemeByIndex(2);
        t.Host.Step(3, QuarterFrame);
        AssertClose(Color.Lerp(ThemePalettes.Light.TextSeccond, ThemePalettes.Classical.TextSeccond, 0.5f), text.Color);
        t.Host.Step(2, QuarterFrame);
        Assert.Equal(ThemePalettes.Classical.TextSeccond, text.Color);

        text.Color = Color.White;
        // Takes effect within the call, with no fade and no frame stepped.
        c.ResetTextColor();
        Assert.Equal(ThemePalettes.Classical.TextSeccond, text.Color);
    }

    [Fact]
    public void Missing_elements_are_logged_and_nothing_else_happens()
    {
        using var t = new SceneRig();
        var colors = ThemeManagerTests.Boot(t, distinct: false);
        // Each component is created alone, without the image, text or button it should colour. The
        // theme change and the forty frames then give it every chance to touch what isn't there.
        t.Create<ColorUI_Manage_Image>("NoImage");
        t.Create<ColorUI_Manage_Tmpro>("NoText");
        t.Create<ColorUI_Manage_Button>("NoButton");
        t.Create<ColorUI_SetTsHandle>("NoHandle");
        t.Host.Step();
        colors.ChangeThemeByIndex(1);
        t.Host.Step(40);

        var log = t.Host.LogSink;
        Assert.True(log.Contains(LogLevel.Error, "ColorUI_Manage_Image: Can't find component Image"));
        Assert.True(log.Contains(LogLevel.Error, "ColorUI_Manage_Tmpro: Can't find component Text"));
        Assert.True(log.Contains(LogLevel.Error, "ColorUI_Manage_Button: Can't find component Button"));
        Assert.True(log.Contains(LogLevel.Error, "ColorUI_SetTsHandle: Can't find component Image"));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Elements_without_a_theme_manager_stay_as_authored()
    {
        using var t = new SceneRig();
        // No manager is booted here. The colour is set by hand before the first frame, and the
        // empty log shows that a missing manager, unlike a missing element, is not reported.
        var (img, _) = AddImage(t, ColorUiType.ThemeColor);
        img.Color = Color.FromHex("#123456");
        t.Host.Step(3);

        Assert.Equal(Color.FromHex("#123456"), img.Color);
        Assert.Empty(t.Host.LogSink.Entries);
    }

    [Fact]
    public void The_switch_handle_shows_its_state_and_fades_to_the_new_theme_for_the_same_state()
    {
        using var t = new SceneRig();
        var colors = ThemeManagerTests.Boot(t, distinct: false);
        var o = new ScreenObject("Handle");
        var img = o.AddComponent<UiImage>();
        var handle = o.AddComponent<ColorUI_SetTsHandle>(h => h.img = img);
        t.Host.ActiveScene.Add(o);
        t.Host.Step();

        // On shows ThemeColor and off shows AccentColor, both within the call. The handle is left
        // on, so the fade below must lead to the new theme's on colour.
        handle.OnSwitchInstant(true);
        Assert.Equal(ThemePalettes.Light.ThemeColor, img.Color);
        handle.OnSwitchInstant(false);
        Assert.Equal(ThemePalettes.Light.AccentColor, img.Color);
        handle.OnSwitchInstant(true);

        colors.ChangeThemeByIndex(1);
        t.Host.Step(3, QuarterFrame);
        AssertClose(Color.Lerp(ThemePalettes.Light.ThemeColor, ThemePalettes.Dark.ThemeColor, 0.5f), img.Color);
        t.Host.Step(2, QuarterFrame);
        Assert.Equal(ThemePalettes.Dark.ThemeColor, img.Color);

        // Switched off while a fade runs: the off colour of the new theme stays.
        colors.ChangeThemeByIndex(2);
        // The fade is a quarter done when the handle is switched off. Five more frames would
        // complete it, so a fade left running would overwrite the off colour.
        t.Host.Step(2, QuarterFrame);
        handle.OnSwitchInstant(false);
        t.Host.Step(5, QuarterFrame);
        Assert.Equal(ThemePalettes.Classical.AccentColor, img.Color);
    }

    [Fact]
    public void Statistics_tabs_show_the_selection_and_fade_together()
    {
        using var t = new SceneRig();
        var colors = ThemeManagerTests.Boot(t, distinct: false);
        var root = new ScreenObject("Tabs");
        // The order is all, easy, medium, hard, extreme, and the expected colour lists below
        // follow it.
        var texts = new UiText[5];
        for (var i = 0; i < 5; i++)
        {
            var tab = new ScreenObject("Tab" + i);
            texts[i] = tab.AddComponent<UiText>();
            root.AddChild(tab);
        }

        var stats = root.AddComponent<ColorUI_Statistics>(s =>
        {
            s.txt_all = texts[0];
            s.txt_easy = texts[1];
            s.txt_medium = texts[2];
            s.txt_hard = texts[3];
            s.txt_extreme = texts[4];
        });
        t.Host.ActiveScene.Add(root);
        t.Host.Step();
        var light = ThemePalettes.Light;
        // With no mode selected yet the first tab, for all games, counts as selected. The selected
        // tab wears Background and the rest wear ThemeColor.
        Assert.Equal([light.Background, light.ThemeColor, light.ThemeColor, light.ThemeColor, light.ThemeColor], texts.Select(x => x.Color));

        stats.SetSelectedMode(WordSearch.Game.Common.GameMode.Hard);
        // Applies the new selection without a fade or a frame, so the later theme change starts
        // from settled colours.
        stats.UpdateColorsInstant();
        Assert.Equal([light.ThemeColor, light.ThemeColor, light.ThemeColor, light.Background, light.ThemeColor], texts.Select(x => x.Color));

        colors.ChangeThemeByIndex(1);
        t.Host.Step(3, QuarterFrame);
        // Each text fades within its own role: the selected one from background to background, the
        // others from theme colour to theme colour.
        AssertClose(Color.Lerp(light.Background, ThemePalettes.Dark.Background, 0.5f), texts[3].Color);
        AssertClose(Color.Lerp(light.ThemeColor, ThemePalettes.Dark.ThemeColor, 0.5f), texts[0].Color);
        t.Host.Step(2, QuarterFrame);
        var dark = ThemePalettes.Dark;
        Assert.Equal([dark.ThemeColor, dark.ThemeColor, dark.ThemeColor, dark.Background, dark.ThemeColor], texts.Select(x => x.Color));
    }

    /// <summary>
    /// Compares channel by channel, since a blend worked out over several frames can differ in its
    /// last digits from one worked out in a single step. A channel that is not a number fails as
    /// well, because its comparison is false.
    /// </summary>
    internal static void AssertClose(Color expected, Color actual, float tolerance = 1e-5f)
    {
        Assert.True(
            MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
            && MathF.Abs(expected.B - actual.B) <= tolerance && MathF.Abs(expected.A - actual.A) <= tolerance,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The role and any further settings are applied while the component is added, and the object
    /// joins the scene last. The image has its role colour only after the next step, so callers
    /// that compare it step a frame first.
    /// </summary>
    private static (UiImage Image, ColorUI_Manage_Image Component) AddImage(SceneRig t, ColorUiType role, Action<ColorUI_Manage_Image>? configure = null)
    {
        var o = new ScreenObject("Image");
        o.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        var img = o.AddComponent<UiImage>();
        var c = o.AddComponent<ColorUI_Manage_Image>(x =>
        {
            x.colorUiType = role;
            configure?.Invoke(x);
        });
        t.Host.ActiveScene.Add(o);
        return (img, c);
    }
}
