/*
 * Tests the shared screen parts inside the booted game: the colours of a button while it is held,
 * and the layout of the top bar. Expected colours come from the light palette and expected places
 * from the KitLook constants, so a change to either moves the expectation along with the screen.
 * Both tests drive the host's pointer and step frames before they read the result.
 */
using WordSearch.Engine.Ui;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Screens.Kit;

public class ScreenKitTests
{
    [Theory]
    [InlineData("btnNewGame", true)]
    [InlineData("btnSettings", false)]
    public void A_held_kit_button_inverts_fill_label_and_icon_and_keeps_its_ring(string name, bool primary)
    {
        using var rig = new GameRig();
        var light = ThemePalettes.Light;
        var o = rig.Host.Get(name);
        var fill = o.FindChild("Fill")!.GetComponent<UiImage>()!;
        var ring = o.FindChild("Ring")!.GetComponent<UiImage>()!;
        var label = ScreenKit.LabelOf(o);
        // The primary button rests with a theme-coloured fill and a background-coloured label, the
        // other one the other way round; holding swaps rest and ink in both cases.
        var rest = primary ? light.ThemeColor : light.Background;
        var ink = primary ? light.Background : light.ThemeColor;
        Close(rest, fill.DrawnColor);
        Close(ink, label.Color);

        rig.Host.PointerDown(o);
        rig.Host.StepSeconds(0.2f);

        Close(ink, fill.DrawnColor);
        Close(rest, label.Color);
        Close(light.ThemeColor, ring.Color);
        // Icon shapes are the themed images whose parent's name starts with "ico". Each must show
        // the opposite of its own colour type, so a shape of type ThemeColor is drawn in the
        // background colour while held.
        foreach (var shape in o.GetComponentsInChildren<ColorUI_Manage_Image>().Where(c => c.Owner.Parent?.Name.StartsWith("ico", StringComparison.Ordinal) == true))
        {
            var img = shape.Owner.GetComponent<UiImage>()!;
            Close(shape.colorUiType == ColorUiType.ThemeColor ? light.Background : light.ThemeColor, img.Color);
        }

        // Letting go in the corner, away from the button, ends the hold without a click, which is
        // why the scene is still the main menu at the end.
        rig.Host.PointerUp(new System.Numerics.Vector2(5f, 5f));
        rig.Host.StepSeconds(0.2f);
        Close(rest, fill.DrawnColor);
        Close(ink, label.Color);
        Assert.Equal("MainMenu", rig.Scene);
    }

    [Fact]
    public void The_top_bar_puts_home_at_the_left_the_title_between_and_the_slot_at_the_right()
    {
        using var rig = new GameRig();
        var bar = ScreenKit.TopBar("Settings");
        rig.Host.Get("Canvas").AddChild(bar.Root);
        var clicks = 0;
        bar.Home.OnClick += () => clicks++;
        rig.Host.Step();

        var home = bar.Home.Owner.Rect.WorldBounds;
        var slot = bar.RightSlot.Rect.WorldBounds;
        Assert.Equal(KitLook.Margin, home.X, 0.01f);
        Assert.Equal(1080f - KitLook.Margin, slot.X + slot.Width, 0.01f);
        // World Y grows upwards on a screen 1080 by 1920, so the bar's middle lies one gap and
        // half the bar's height below 1920.
        Assert.Equal(1920f - KitLook.Gap - (KitLook.TopBarHeight * 0.5f), bar.Title.Rect.WorldCenter.Y, 0.01f);
        Assert.Equal(540f, bar.Title.Rect.WorldCenter.X, 0.01f);
        Assert.Equal(KitLook.HeadingSize, bar.Title.FontSize);

        rig.Host.Click(bar.Home.Owner);
        Assert.Equal(1, clicks);
    }

    /// <summary>Equal to within rounding: tints are products of floats.</summary>
    private static void Close(Engine.Drawing.Color expected, Engine.Drawing.Color actual)
    {
        // The channels are compared one by one, so a failure names the value that is off.
        Assert.Equal(expected.R, actual.R, 0.0005f);
        Assert.Equal(expected.G, actual.G, 0.0005f);
        Assert.Equal(expected.B, actual.B, 0.0005f);
        Assert.Equal(expected.A, actual.A, 0.0005f);
    }
}
