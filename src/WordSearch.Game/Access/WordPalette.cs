using WordSearch.Engine.Drawing;

namespace WordSearch.Game.Access;

/// <summary>
/// The colours of "A colour for each word": found word k takes colour k, round again after the last.
/// Six hues that stay apart for the common colour-vision deficiencies, laid over the cells at a
/// strength that leaves the letters readable: stronger on light cells, lighter on dark ones.
/// </summary>
public static class WordPalette
{
    /// <summary>Orange, sky blue, bluish green, blue, vermilion, reddish purple.</summary>
    public static readonly Color[] Colours =
    [
        Color.FromHex("#E69F00"),
        Color.FromHex("#56B4E9"),
        Color.FromHex("#009E73"),
        Color.FromHex("#0072B2"),
        Color.FromHex("#D55E00"),
        Color.FromHex("#CC79A7"),
    ];

    public const float StrengthOnLight = 0.7f;
    public const float StrengthOnDark = 0.5f;

    /// <summary>The list's marks keep at least this contrast against the page.</summary>
    public const float ListContrast = 4.5f;

    public static Color Colour(int k) => Colours[((k % Colours.Length) + Colours.Length) % Colours.Length];

    /// <summary>How strongly a line is laid over cells of this colour.</summary>
    public static float StrengthOver(Color cell) => Luminance(cell) < 0.2 ? StrengthOnDark : StrengthOnLight;

    /// <summary>
    /// Word k's colour as the list writes it on the page: the hue itself where it reads well enough,
    /// else moved towards the ink, step by step, until it does.
    /// </summary>
    public static Color ListColour(int k, Color page, Color ink)
    {
        var hue = Colour(k);
        for (var t = 0f; t < 1f; t += 0.05f)
        {
            var c = Color.Lerp(hue, ink, t);
            if (ContrastRatio(c, page) >= ListContrast)
            {
                return c with { A = 1f };
            }
        }

        return ink;
    }

    /// <summary>The relative luminance of a colour, from its sRGB channels.</summary>
    public static double Luminance(Color c)
    {
        static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));
    }

    public static double ContrastRatio(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }
}
