/*
 * Measures the authored palettes for readable text, visible shapes and distinct pie colours.
 * TextPairs and ShapePairs describe what is drawn on what as functions of a theme, so one list
 * serves the four themes; the theories resolve a theme by name, turn each pair into a contrast
 * ratio and collect those below the minimum. See-through colours are first blended with their
 * surface by Over, Shown or Lit, because the ratio is taken from red, green and blue alone.
 * Luminance and Linear do the arithmetic, and a separate theory checks them against known ratios.
 */
using WordSearch.Engine.Drawing;
using WordSearch.Game.Access;
using WordSearch.Game.Screens;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;
using ColorContainer = WordSearch.Game.Themes.Persistent_ColorsManager.ColorContainer;

namespace WordSearch.Game.Tests.Themes;

/// <summary>Legibility of the authored themes, measured as the WCAG contrast ratio.</summary>
public sealed class ThemePaletteContrastTests
{
    /// <summary>
    /// The level AA minimum of WCAG for text of normal size.
    /// </summary>
    private const float TextMinimum = 4.5f;

    // Switch handles and other shapes that carry meaning without text.
    private const float ShapeMinimum = 3f;

    // The strength at which a found-word line may cross the letters and still leave them readable.
    private const float LineStrength = 0.5f;

    // The high-contrast theme asks more: 7 : 1 for text, 4.5 : 1 for shapes and the focus ring.
    private const float HighTextMinimum = 7f;
    private const float HighShapeMinimum = 4.5f;

    /// <summary>
    /// These strings must be spelled as the tests compare them: Theme chooses the palette by them,
    /// and "High contrast" also switches the theories to the stricter minimums.
    /// </summary>
    public static TheoryData<string> Themes => new() { "Light", "Dark", "Classical", "High contrast" };

    /// <summary>
    /// The ratio does not depend on which colour is in front, so one entry can stand for text on a
    /// surface and for its reverse, as with the theme button. A new combination of text and surface
    /// on a screen needs an entry here to be measured.
    /// </summary>
    public static IEnumerable<(string Text, Func<ColorContainer, Color> Fore, Func<ColorContainer, Color> Back)> TextPairs()
    {
        yield return ("TextMain on Background", c => c.TextMain, c => c.Background);
        yield return ("TextSeccond on Background", c => c.TextSeccond, c => c.Background);
        yield return ("ThemeColor text on Background, Background text on a theme button", c => c.ThemeColor, c => c.Background);
        yield return ("TextMain on Gp_BackPanel", c => c.TextMain, c => c.Gp_BackPanel);
        yield return ("TextMain on Gp_BackPanelInner", c => c.TextMain, c => c.Gp_BackPanelInner);
        yield return ("Gp_Text on Gp_CellEmpty", c => c.Gp_Text, c => c.Gp_CellEmpty);
        yield return ("Gp_Text on a cell recoloured to Background", c => c.Gp_Text, c => c.Background);
        yield return ("Gp_Text on Gp_CellInitial", c => c.Gp_Text, c => c.Gp_CellInitial);
        yield return ("Gp_Text on Gp_CellHighlight", c => c.Gp_Text, c => c.Gp_CellHighlight);
        yield return ("Gp_Text on Gp_CellSameValue", c => c.Gp_Text, c => c.Gp_CellSameValue);
        yield return ("Gp_TextSelectedCell on Gp_CellSelected", c => c.Gp_TextSelectedCell, c => c.Gp_CellSelected);
        yield return ("Gp_TextWrong on Gp_CellEmpty", c => c.Gp_TextWrong, c => c.Gp_CellEmpty);
        yield return ("Gp_Note on Gp_CellEmpty", c => c.Gp_Note, c => c.Gp_CellEmpty);
        yield return ("Gp_NoteSelectedCell on Gp_CellSelected", c => c.Gp_NoteSelectedCell, c => c.Gp_CellSelected);
        // A found line crosses the letters, so the letter's real surface is the cell mixed half
        // and half with the theme colour, not the cell alone.
        yield return ("Gp_Text under a found line on Gp_CellEmpty", c => c.Gp_Text, c => Over(c.Gp_CellEmpty, c.ThemeColor, LineStrength));
        yield return ("Gp_Text under a found line on Background", c => c.Gp_Text, c => Over(c.Background, c.ThemeColor, LineStrength));

        // The win screen's finished board, its lines lit: in the theme colour and in each word colour.
        yield return ("Gp_Text under a lit line", c => c.Gp_Text, c => Lit(c, c.ThemeColor, PlayTemplates.LineOpacity));
        for (var k = 0; k < WordPalette.Colours.Length; k++)
        {
            // Declared inside the loop, so each lambda keeps its own colour. A lambda that used k
            // itself would share one variable with the others and see its final value if the pairs
            // were gathered before use.
            var hue = WordPalette.Colour(k);
            yield return ($"Gp_Text under a lit line of word colour {k}", c => c.Gp_Text, c => Lit(c, hue, WordPalette.StrengthOver(c.Gp_CellEmpty)));
        }
    }

    /// <summary>A cell under a lit line of this hue, at the strength the win screen lights it in this theme.</summary>
    private static Color Lit(ColorContainer c, Color hue, float rest)
    {
        // The theme's name decides how much contrast the letters must keep, and LitAlpha gets that
        // figure together with the line's resting strength, the cell and the letter colour.
        // Blending with the alpha it returns gives the surface that the letters are measured on,
        // so this follows the win screen's own calculation and not a copy of it.
        var contrast = c.ThemeName == ThemePalettes.HighContrast.ThemeName ? WinLights.HighContrastLetterContrast : WinLights.LetterContrast;
        return Over(c.Gp_CellEmpty, hue, WinLights.LitAlpha(hue, rest, c.Gp_CellEmpty, c.Gp_Text, contrast));
    }

    /// <summary>
    /// Failures are collected instead of asserted one by one, so a single run names each pair that
    /// is too faint with its ratio. The comparison uses the unrounded value: a ratio of 4.497 fails
    /// although the message prints 4.50.
    /// </summary>
    [Theory]
    [MemberData(nameof(Themes))]
    public void Text_keeps_aa_contrast_on_its_surface(string themeName)
    {
        var theme = Theme(themeName);
        var failures = TextPairs()
            .Select(p => (p.Text, Ratio: ContrastRatio(p.Fore(theme), p.Back(theme))))
            .Where(p => p.Ratio < (themeName == "High contrast" ? HighTextMinimum : TextMinimum))
            .Select(p => $"{p.Text}: {p.Ratio:F2}")
            .ToList();

        Assert.Empty(failures);
    }

    /// <summary>Shapes that say something without words, each against what it is drawn on.</summary>
    public static IEnumerable<(string Shape, Func<ColorContainer, Color> Fore, Func<ColorContainer, Color> Back)> ShapePairs()
    {
        yield return ("the off switch handle on its track", c => c.AccentColor, c => c.Background);
        yield return ("the on switch handle on its track", c => c.ThemeColor, c => c.Background);
        yield return ("the off switch's ring on the row's panel", c => c.AccentColor, c => c.Gp_BackPanel);
        yield return ("the on switch's ring on the row's panel", c => c.ThemeColor, c => c.Gp_BackPanel);
        yield return ("a primary button or a button's outline on the page", c => c.ThemeColor, c => c.Background);
        // WedgeRoles and WedgeOpacities run in parallel by index, while TabLabels has one more
        // label in front, hence the i + 1. A slice is measured twice, over the page and over the
        // pie's disc, because a see-through slice looks different on each.
        for (var i = 0; i < StatisticsScene.WedgeRoles.Length; i++)
        {
            var role = StatisticsScene.WedgeRoles[i];
            var opacity = StatisticsScene.WedgeOpacities[i];
            var name = StatisticsScene.TabLabels[i + 1];
            yield return ($"the {name} slice at the pie's rim on the page", c => Shown(c, role, opacity, c.Background), c => c.Background);
            yield return ($"the {name} slice on the pie's disc", c => Shown(c, role, opacity, c.Gp_BackPanel), c => c.Gp_BackPanel);
            yield return ($"the {name} swatch of the key on the page", c => Shown(c, role, opacity, c.Background), c => c.Background);
        }

        yield return ("the current theme's ring on the page", c => c.ThemeColor, c => c.Background);
        yield return ("the focus ring on the page", c => c.ThemeColor, c => c.Background);
        yield return ("the focus ring on a row's panel", c => c.ThemeColor, c => c.Gp_BackPanel);
    }

    /// <summary>
    /// High contrast is held to 4.5 here despite the 3 to 1 in the name; the other themes are held
    /// to 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Themes))]
    public void Shapes_that_carry_meaning_keep_3_to_1_against_what_they_sit_on(string themeName)
    {
        var theme = Theme(themeName);
        var failures = ShapePairs()
            .Select(p => (p.Shape, Ratio: ContrastRatio(p.Fore(theme), p.Back(theme))))
            .Where(p => p.Ratio < (themeName == "High contrast" ? HighShapeMinimum : ShapeMinimum))
            .Select(p => $"{p.Shape}: {p.Ratio:F2}")
            .ToList();

        Assert.Empty(failures);
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void The_pie_gives_each_difficulty_its_own_colour(string themeName)
    {
        var theme = Theme(themeName);
        // The slices are compared as seen on the page, opacity included, because two of them may
        // share a role and differ just in strength.
        var colours = StatisticsScene.WedgeRoles.Select((r, i) => Shown(theme, r, StatisticsScene.WedgeOpacities[i], theme.Background)).ToList();

        // Told apart at a glance, not only unequal: two reds a shade apart read as one.
        var near = new List<string>();
        for (var i = 0; i < colours.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no colour with itself, whose distance
            // of 0 would always be reported.
            for (var j = i + 1; j < colours.Count; j++)
            {
                var (a, b) = (colours[i], colours[j]);
                // Straight-line distance in red, green and blue, each from 0 to 1, so black to
                // white is about 1.73. Two colours that differ by 0.15 in red alone are reported
                // as too near; a difference of 0.25 passes.
                var distance = Math.Sqrt(((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B)));
                if (distance < 0.2)
                {
                    near.Add($"{StatisticsScene.TabLabels[i + 1]} and {StatisticsScene.TabLabels[j + 1]}: {distance:F2}");
                }
            }
        }

        Assert.Empty(near);
    }

    /// <summary>
    /// The contrast theories depend on this: they ignore alpha, so a see-through palette colour
    /// would be measured as if it were solid and could pass while looking fainter on screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_colour_is_set_and_opaque(string themeName)
    {
        var theme = Theme(themeName);
        Assert.False(string.IsNullOrWhiteSpace(theme.ThemeName));
        foreach (var p in typeof(ColorContainer).GetProperties().Where(p => p.PropertyType == typeof(Color)))
        {
            Assert.Equal(1f, ((Color)p.GetValue(theme)!).A);
        }
    }

    [Fact]
    public void Light_is_light_and_dark_is_dark()
    {
        // The theme button's sun and moon promise this.
        Assert.True(Luminance(ThemePalettes.Light.Background) > 0.8);
        // Luminance runs from 0 for black to 1 for white and is not linear in the channel value:
        // 0.7 is a grey of about 0.85 per channel, and the 0.02 allowed for the dark theme is one
        // of about 0.15.
        Assert.True(Luminance(ThemePalettes.Classical.Background) > 0.7);
        Assert.True(Luminance(ThemePalettes.Dark.Background) < 0.02);
    }

    /// <summary>
    /// White on black gives (1 + 0.05) / (0 + 0.05) = 21, and a colour on itself gives 1. The grey
    /// has a luminance of about 0.184, so 1.05 / 0.234 is about 4.48, which pins the formula right
    /// beside the 4.5 that the text is judged by.
    /// </summary>
    [Theory]
    [InlineData("#FFFFFF", "#000000", 21.0)]
    [InlineData("#777777", "#FFFFFF", 4.48)]
    [InlineData("#2A5DB0", "#2A5DB0", 1.0)]
    public void Contrast_ratio_matches_known_values(string a, string b, double expected) =>
        Assert.Equal(expected, ContrastRatio(Color.FromHex(a), Color.FromHex(b)), 2);

    /// <summary>
    /// "High contrast" is served by the last arm, which also takes any name not listed above it, so
    /// a new theme needs an arm of its own as well as an entry in Themes.
    /// </summary>
    private static ColorContainer Theme(string name) => name switch
    {
        "Light" => ThemePalettes.Light,
        "Dark" => ThemePalettes.Dark,
        "Classical" => ThemePalettes.Classical,
        _ => ThemePalettes.HighContrast,
    };

    /// <summary>
    /// On an opaque surface this equals drawing the colour with that alpha: 0 leaves the surface, 1
    /// gives the colour itself, and black at 0.5 over white gives a mid grey of 0.5.
    /// </summary>
    private static Color Over(Color back, Color fore, float alpha) => Color.Lerp(back, fore, alpha);

    /// <summary>The colour a role is seen in over a surface, as the theme manager hands it out.</summary>
    private static Color Shown(ColorContainer theme, ColorUiType role, float opacity, Color surface)
    {
        // Lists the roles needed here and throws for others, so a pie slice given a new role stops
        // the tests until it is added. A theme without a ChartThird colour uses Gp_TextWrong in
        // its place.
        var c = role switch
        {
            ColorUiType.Background => theme.Background,
            ColorUiType.Accent => theme.AccentColor,
            ColorUiType.TextAccent => theme.TextMain,
            ColorUiType.TextDimmed => theme.TextSeccond,
            ColorUiType.GP_BackPanel => theme.Gp_BackPanel,
            ColorUiType.Gp_TextWrong => theme.Gp_TextWrong,
            ColorUiType.ChartThird => theme.ChartThird ?? theme.Gp_TextWrong,
            ColorUiType.Gp_Text => theme.Gp_Text,
            ColorUiType.ThemeColor => theme.ThemeColor,
            _ => throw new ArgumentOutOfRangeException(nameof(role), role, "add the role here"),
        };
        // Follows the manager's opacity rule: a value strictly between 0 and 1 is used as alpha,
        // and anything else means the solid colour. An opacity of 0 therefore gives the full
        // colour here, not an invisible one.
        return opacity is > 0f and < 1f ? Over(surface, c, opacity) : c;
    }

    /// <summary>
    /// The lighter colour always goes on top of the fraction, so the order of the arguments does
    /// not matter and the result lies between 1 and 21. The added 0.05 also keeps the divisor above
    /// zero for pure black.
    /// </summary>
    private static double ContrastRatio(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// The weights add up to 1, so white comes out as 1. They apply to linear light, which is why
    /// each channel passes through Linear first.
    /// </summary>
    private static double Luminance(Color c) =>
        (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    /// <summary>
    /// Undoes the sRGB encoding: a straight line near black, a power curve above it. A channel of
    /// 0.5 becomes ((0.5 + 0.055) / 1.055) to the power 2.4, about 0.214, well below half the
    /// light.
    /// </summary>
    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
