/*
 * Checks the word palette by colour arithmetic alone, without opening a game. Palette entries are
 * blended over a theme's empty cell at the strength WordPalette gives; one theory then compares
 * the blends pairwise under simulated colour vision, and another measures the contrast of letters
 * and list marks. Simulate works through Linear, a matrix and Gamma, while DeltaE measures
 * distance between Lab values. The simulation is itself held to worked values, since the pairwise
 * results rest on it.
 */
using WordSearch.Engine.Drawing;
using WordSearch.Game.Access;
using WordSearch.Game.Themes;
using ColorContainer = WordSearch.Game.Themes.Persistent_ColorsManager.ColorContainer;

namespace WordSearch.Game.Tests.Access;

/// <summary>
/// The word colours under simulated colour-vision deficiencies (Machado, Oliveira and Fernandes 2009,
/// severity 1, applied to linear RGB) and the contrast the letters keep where a line crosses them.
/// </summary>
public sealed class WordPaletteTests
{
    // Two line colours closer than this (CIE 1976 colour difference) would read as one.
    private const double MinimumDifference = 8.0;

    /// <summary>
    /// These names must match the arms of Theme exactly: an unknown name falls through to the high
    /// contrast palette there, and the stricter letter limit depends on the same spelling.
    /// </summary>
    public static TheoryData<string> Themes => new() { "Light", "Dark", "Classical", "High contrast" };

    public static TheoryData<string, string> Deficiencies
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var theme in new[] { "Light", "Dark", "Classical", "High contrast" })
            {
                foreach (var d in new[] { "none", "protanopia", "deuteranopia", "tritanopia" })
                {
                    data.Add(theme, d);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Deficiencies))]
    public void Every_pair_of_lines_stays_apart_as_each_deficiency_sees_them(string themeName, string deficiency)
    {
        var theme = Theme(themeName);
        var strength = WordPalette.StrengthOver(theme.Gp_CellEmpty);
        // The blend is compared, not the pure palette colour, because mixing with the cell colour
        // pulls the lines closer together.
        var seen = WordPalette.Colours.Select(c => Simulate(Color.Lerp(theme.Gp_CellEmpty, c, strength), deficiency)).ToArray();

        var close = new List<string>();
        for (var i = 0; i < seen.Length; i++)
        {
            // Starting at i + 1 takes each pair once and never compares a colour with itself,
            // which would give a distance of 0. Six colours make 15 pairs.
            for (var j = i + 1; j < seen.Length; j++)
            {
                var d = DeltaE(seen[i], seen[j]);
                if (d < MinimumDifference)
                {
                    // Pairs are collected rather than asserted one by one, so a failing run names
                    // all those that are too close.
                    close.Add($"{i} and {j}: {d:F1}");
                }
            }
        }

        Assert.Empty(close);
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Letters_on_every_line_and_every_mark_in_the_list_keep_their_contrast(string themeName)
    {
        var theme = Theme(themeName);
        // The limits are the familiar WCAG contrast ratios for normal text: 7 for the enhanced
        // level, 4.5 for the minimum.
        var letters = themeName == "High contrast" ? 7.0 : 4.5;
        var strength = WordPalette.StrengthOver(theme.Gp_CellEmpty);
        var failures = new List<string>();
        for (var k = 0; k < WordPalette.Colours.Length; k++)
        {
            var line = Color.Lerp(theme.Gp_CellEmpty, WordPalette.Colour(k), strength);
            var onLine = WordPalette.ContrastRatio(theme.Gp_Text, line);
            if (onLine < letters)
            {
                failures.Add($"letters on line {k}: {onLine:F2}");
            }

            var mark = WordPalette.ListColour(k, theme.Background, theme.TextMain);
            var inList = WordPalette.ContrastRatio(mark, theme.Background);
            // List marks are held to 4.5 in every theme, high contrast included; only the letters
            // on the grid get the stricter limit.
            if (inList < 4.5)
            {
                failures.Add($"list mark {k}: {inList:F2}");
            }
        }

        Assert.Empty(failures);
    }

    /// <summary>
    /// White must stay white because each matrix row sums to about 1: for deuteranopia the red row
    /// is 0.367322 + 0.860646 - 0.227968 = 1.
    /// </summary>
    [Theory]
    [InlineData("#E69F00", "protanopia", "#B9A200")]
    [InlineData("#E69F00", "deuteranopia", "#CAB411")]
    [InlineData("#56B4E9", "tritanopia", "#00C2C6")]
    [InlineData("#FFFFFF", "deuteranopia", "#FFFFFF")]
    // Worked out apart from this code, from the same published matrices.
    public void The_simulation_matches_worked_values(string colour, string deficiency, string expected)
    {
        var got = Simulate(Color.FromHex(colour), deficiency);
        var want = Color.FromHex(expected);
        // The expected colours are rounded to whole bytes, so a small distance is allowed instead
        // of exact equality.
        Assert.True(DeltaE(got, want) < 3.0, $"{colour} as {deficiency}: {Hex(got)}, not {expected}");
    }

    /// <summary>
    /// The index wraps in both directions over six colours: 6 comes back to 0, and -1 gives 5,
    /// where a bare C# remainder would give -1 and fall outside the array.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 0)]
    [InlineData(7, 1)]
    [InlineData(-1, 5)]
    public void Words_take_the_colours_in_turn(int k, int colour) =>
        Assert.Equal(WordPalette.Colours[colour], WordPalette.Colour(k));

    private static ColorContainer Theme(string name) => name switch
    {
        "Light" => ThemePalettes.Light,
        "Dark" => ThemePalettes.Dark,
        "Classical" => ThemePalettes.Classical,
        _ => ThemePalettes.HighContrast,
    };

    private static Color Simulate(Color c, string deficiency)
    {
        // "none", like any name not listed, gives no matrix, and the colour then comes back
        // unchanged.
        double[,]? m = deficiency switch
        {
            "protanopia" => new[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } },
            "deuteranopia" => new[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } },
            "tritanopia" => new[,] { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } },
            _ => null,
        };
        if (m is null)
        {
            return c;
        }

        double[] l = [Linear(c.R), Linear(c.G), Linear(c.B)];
        var o = new double[3];
        for (var i = 0; i < 3; i++)
        {
            // Some weights are negative or above 1, so a result can leave the valid range. Under
            // protanopia pure green gives red 1.052583, cut to 1, and pure blue gives red
            // -0.204868, raised to 0.
            o[i] = Math.Clamp((m[i, 0] * l[0]) + (m[i, 1] * l[1]) + (m[i, 2] * l[2]), 0.0, 1.0);
        }

        return new Color((float)Gamma(o[0]), (float)Gamma(o[1]), (float)Gamma(o[2]));
    }

    private static double DeltaE(Color a, Color b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return Math.Sqrt(((l1 - l2) * (l1 - l2)) + ((a1 - a2) * (a1 - a2)) + ((b1 - b2) * (b1 - b2)));
    }

    /// <summary>
    /// Dividing by 0.95047 and 1.08883 scales to the D65 white point, so white comes out near L 100
    /// with A and B near 0.
    /// </summary>
    private static (double L, double A, double B) Lab(Color c)
    {
        var (r, g, b) = (Linear(c.R), Linear(c.G), Linear(c.B));
        var x = ((0.4124 * r) + (0.3576 * g) + (0.1805 * b)) / 0.95047;
        var y = (0.2126 * r) + (0.7152 * g) + (0.0722 * b);
        var z = ((0.0193 * r) + (0.1192 * g) + (0.9505 * b)) / 1.08883;
        // The straight piece near zero meets the cube root at the threshold, both giving about
        // 0.2069. For black F is 16/116, which makes L exactly 116 * 16/116 - 16 = 0.
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : (7.787 * t) + (16.0 / 116.0);
        return ((116 * F(y)) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    /// <summary>
    /// Decodes an sRGB channel to linear light, which both the matrices and Lab need; 0.5 becomes
    /// about 0.214. Gamma is the inverse and takes 0.214 back to about 0.5.
    /// </summary>
    private static double Linear(double v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);

    private static double Gamma(double v) => v <= 0.0031308 ? 12.92 * v : (1.055 * Math.Pow(v, 1 / 2.4)) - 0.055;

    /// <summary>
    /// The cast truncates, so a channel can print one step lower than rounding would give; only the
    /// failure message uses it.
    /// </summary>
    private static string Hex(Color c) => $"#{(int)(c.R * 255):X2}{(int)(c.G * 255):X2}{(int)(c.B * 255):X2}";
}
