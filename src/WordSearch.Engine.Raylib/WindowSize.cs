using System.Globalization;

namespace WordSearch.Engine.Raylib;

/// <summary>A window size in logical pixels, as written on the command line: WIDTHxHEIGHT.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>Reads "1600x900" (an upper-case X too); false for anything else, a zero or a size past any screen.</summary>
    public static bool TryParse(string? text, out WindowSize size)
    {
        size = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        var parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < 1 || h < 1 || w > MaxSide || h > MaxSide)
        {
            return false;
        }

        size = new WindowSize(w, h);
        return true;
    }

    /// <summary>Larger than any screen made so far, small enough that nothing overflows.</summary>
    public const int MaxSide = 16384;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
