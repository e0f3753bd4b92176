/*
 * Exercises ColorUI_Manage_Button, which writes theme colours into the state colours of a UiButton
 * and swaps listed pictures and texts while the button is held. A test calls
 * ThemeManagerTests.Boot before AddButton, because the component takes its colours from the active
 * theme, and then steps the host so that they are applied. It changes the theme or moves the
 * pointer, steps again and compares the result with ThemePalettes. AssertStates holds the expected
 * rule for a button that is not in the middle of a fade.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;
using static WordSearch.Game.Themes.ColorUI_Manage_Button;

namespace WordSearch.Game.Tests.Themes;

public sealed class ThemeButtonColourTests
{
    /// <summary>
    /// Seconds per step. 0.125 is exact in binary, so repeated steps add up without rounding drift.
    /// </summary>
    private const float QuarterFrame = 0.125f;

    /// <summary>
    /// Put on the button when it is built and expected back in AssertStates, which fails if theming
    /// overwrites the disabled state.
    /// </summary>
    private static readonly Color AuthoredDisabled = new(0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>
    /// With the Theme role and the swap, the face is ThemeColor and the pressed state is
    /// Background. During a fade the normal colour is a mix while highlighted and pressed still
    /// hold the old theme's values, so the block is consistent again only once the fade has ended.
    /// </summary>
    [Fact]
    public void A_theme_button_that_swaps_on_press_fades_its_normal_colour_and_ends_pressed_in_the_new_background()
    {
        using var t = new SceneRig();
        var colors = ThemeManagerTests.Boot(t, distinct: false);
        var b = AddButton(t, ButtonCollorUI.Theme, changeOnPress: true);
        t.Host.Step(1, QuarterFrame);
        var light = ThemePalettes.Light;
        var dark = ThemePalettes.Dark;
        AssertStates(b.Button.Colors, light.ThemeColor, light.Background);
        Assert.Equal(light.ThemeColor, b.Image.DrawnColor);

        colors.ChangeThemeByIndex(1);
        t.Host.Step(3, QuarterFrame);

        // Half-way only the normal colour has moved, and the screen shows it at once.
        var half = Color.Lerp(light.ThemeColor, dark.ThemeColor, 0.5f);
        ThemeBoundFadeTests.AssertClose(half, b.Button.Colors.Normal);
        Assert.Equal(Color.Lerp(light.ThemeColor, light.Background, ColorUI_Manage_Button.HoverShare), b.Button.Colors.Highlighted);
        Assert.Equal(light.Background, b.Button.Colors.Pressed);
        ThemeBoundFadeTests.AssertClose(half, b.Image.DrawnColor);

        // Five steps, 0.625 s in total, must finish the fade: the remaining states take the dark
        // theme's values and lerpActive drops.
        t.Host.Step(2, QuarterFrame);
        AssertStates(b.Button.Colors, dark.ThemeColor, dark.Background);
        Assert.Equal(dark.ThemeColor, b.Image.DrawnColor);
        Assert.False(b.Colour.lerpActive);
    }

    /// <summary>
    /// Without the swap the pressed colour equals the face. With it the two roles trade places:
    /// Background as face gives ThemeColor when pressed. The fourth combination, Theme with the
    /// swap, is covered by the fade test.
    /// </summary>
    [Theory]
    [InlineData(ButtonCollorUI.Background, false)]
    [InlineData(ButtonCollorUI.Theme, false)]
    [InlineData(ButtonCollorUI.Background, true)]
    public void States_come_from_the_role_and_the_authored_ones_are_kept(ButtonCollorUI role, bool changeOnPress)
    {
        using var t = new SceneRig();
        ThemeManagerTests.Boot(t, distinct: false, theme: 2);
        var b = AddButton(t, role, changeOnPress);
        t.Host.Step();

        var c = ThemePalettes.Classical;
        var face = role == ButtonCollorUI.Theme ? c.ThemeColor : c.Background;
        var inverted = role == ButtonCollorUI.Theme ? c.Background : c.ThemeColor;
        AssertStates(b.Button.Colors, face, changeOnPress ? inverted : face);
    }

    /// <summary>
    /// The release writes fixed theme colours and does not restore what an item showed before.
    /// TxtBgToTheme is set up as TextDimmed, yet it ends in Background. The label differs: it
    /// returns to the colour of its own role, TextAccent, which is TextMain.
    /// </summary>
    [Fact]
    public void The_press_swaps_the_listed_colours_and_the_release_swaps_them_back()
    {
        using var t = new SceneRig();
        ThemeManagerTests.Boot(t, distinct: false);
        var b = AddButton(t, ButtonCollorUI.Background, changeOnPress: true);
        t.Host.Step();
        var light = ThemePalettes.Light;

        // The button need not be interactable, and the release need not be a click.
        b.Button.Interactable = false;
        t.Host.PointerDown(b.Button.Owner);
        t.Host.Step();
        Assert.Equal(light.Background, b.Label.Color);
        Assert.Equal(light.ThemeColor, b.BgToTheme.Color);
        Assert.Equal(light.Background, b.ThemeToBg.Color);
        Assert.Equal(light.ThemeColor, b.TxtBgToTheme.Color);
        Assert.Equal(light.Background, b.TxtThemeToBg.Color);

        // A release at a point away from the centred button still has to undo the swap.
        t.Host.PointerUp(new Vector2(5, 5));
        t.Host.Step();
        Assert.Equal(light.TextMain, b.Label.Color);
        Assert.Equal(light.Background, b.BgToTheme.Color);
        Assert.Equal(light.ThemeColor, b.ThemeToBg.Color);
        Assert.Equal(light.Background, b.TxtBgToTheme.Color);
        Assert.Equal(light.ThemeColor, b.TxtThemeToBg.Color);
    }

    /// <summary>
    /// The markers are painted after the first step, so a write by the press or the release would
    /// replace them and show up. The button must still reach its Pressed state, otherwise the test
    /// would pass without a press having happened.
    /// </summary>
    [Fact]
    public void Without_the_swap_a_press_leaves_everything_alone()
    {
        using var t = new SceneRig();
        ThemeManagerTests.Boot(t, distinct: false);
        var b = AddButton(t, ButtonCollorUI.Theme, changeOnPress: false);
        t.Host.Step();
        var marker = Color.FromHex("#FF00FF");
        b.BgToTheme.Color = marker;
        b.TxtThemeToBg.Color = marker;
        var label = b.Label.Color;

        t.Host.PointerDown(b.Button.Owner);
        t.Host.Step();
        Assert.Equal(SelectionState.Pressed, b.Button.CurrentState);
        Assert.Equal(ThemePalettes.Light.ThemeColor, b.Image.DrawnColor);
        t.Host.PointerUp(b.Button.Owner);
        t.Host.Step();

        Assert.Equal(marker, b.BgToTheme.Color);
        Assert.Equal(marker, b.TxtThemeToBg.Color);
        Assert.Equal(label, b.Label.Color);
    }

    /// <summary>
    /// Checks a whole block from two colours. If pressed equals face, hover is expected to be the
    /// face itself, with no interpolation. Selected follows the face, while disabled, fade duration
    /// and multiplier must keep their authored values.
    /// </summary>
    private static void AssertStates(ColorBlock block, Color face, Color pressed)
    {
        Assert.Equal(face, block.Normal);

        // Under the pointer a button that inverts on a press leans a little towards its pressed colour.
        var hover = pressed == face ? face : Color.Lerp(face, pressed, ColorUI_Manage_Button.HoverShare);
        Assert.Equal(hover, block.Highlighted);
        Assert.Equal(face, block.Selected);
        Assert.Equal(pressed, block.Pressed);
        Assert.Equal(AuthoredDisabled, block.Disabled);
        Assert.Equal(0.1f, block.FadeDuration);
        Assert.Equal(1f, block.ColorMultiplier);
    }

    /// <summary>
    /// Builds the button as a complete tree and adds it to the scene only at the end, so the
    /// references are set before the first step. The caller has to step the host before checking
    /// colours.
    /// </summary>
    private static Fixture AddButton(SceneRig t, ButtonCollorUI role, bool changeOnPress)
    {
        var o = new ScreenObject("Button");
        o.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 120));
        var image = o.AddComponent<UiImage>();
        var button = o.AddComponent<UiButton>(x => x.Colors = ColorBlock.Default with { Disabled = AuthoredDisabled });

        var labelObject = new ScreenObject("Label");
        var label = labelObject.AddComponent<UiText>(x => x.RaycastTarget = false);
        var labelColour = labelObject.AddComponent<ColorUI_Manage_Tmpro>(x => x.colorUiType = ColorUiType.TextAccent);
        o.AddChild(labelObject);

        // These pictures carry no colour component of their own, so a change of colour in them
        // comes from the button. They ignore raycasts, as the texts do, to leave the pointer to
        // the button.
        UiImage Picture(string name)
        {
            var p = new ScreenObject(name);
            var img = p.AddComponent<UiImage>(x => x.RaycastTarget = false);
            o.AddChild(p);
            return img;
        }

        ColorUI_Manage_Tmpro Text(string name)
        {
            var p = new ScreenObject(name);
            var text = p.AddComponent<UiText>(x => x.RaycastTarget = false);
            var c = p.AddComponent<ColorUI_Manage_Tmpro>(x =>
            {
                x.txt = text;
                x.colorUiType = ColorUiType.TextDimmed;
            });
            o.AddChild(p);
            return c;
        }

        var bgToTheme = Picture("BgToTheme");
        var themeToBg = Picture("ThemeToBg");
        var txtBgToTheme = Text("TxtBgToTheme");
        var txtThemeToBg = Text("TxtThemeToBg");
        // Added last because its configuration refers to the label and the four swap items built
        // above.
        var colour = o.AddComponent<ColorUI_Manage_Button>(x =>
        {
            x.colorUiType = role;
            x.ChangeColorsOnPress = changeOnPress;
            x._TextField = labelColour;
            x.ImgClrOnPress_BgToTheme = [bgToTheme];
            x.ImgClrOnPress_ThemeToBg = [themeToBg];
            x.TxtClrOnPress_BgToTheme = [txtBgToTheme];
            x.TxtClrOnPress_ThemeToBg = [txtThemeToBg];
        });
        t.Host.ActiveScene.Add(o);
        return new Fixture(button, image, colour, label, bgToTheme, themeToBg, txtBgToTheme.txt!, txtThemeToBg.txt!);
    }

    /// <summary>
    /// Holds the swap texts as UiText, not as their colour components, since the tests compare the
    /// colour on the text itself.
    /// </summary>
    private sealed record Fixture(
        UiButton Button,
        UiImage Image,
        ColorUI_Manage_Button Colour,
        UiText Label,
        UiImage BgToTheme,
        UiImage ThemeToBg,
        UiText TxtBgToTheme,
        UiText TxtThemeToBg);
}
