namespace WordSearch.Engine.Raylib;

/// <summary>The characters the game's text can hold: printable ASCII, Latin-1, and the usual typography.</summary>
internal static class FontCodepoints
{
    private static readonly int[] Extra =
    [
        0x0152, 0x0153, 0x0178, // Œ œ Ÿ
        0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, // dashes and quotes
        0x2022, 0x2026, 0x2039, 0x203A, 0x20AC, 0x2122, // bullet, ellipsis, guillemets, euro, trade mark
        SolidBlock,
    ];

    /// <summary>The full block: its ink is a solid white area of the atlas that the shapes are drawn with.</summary>
    public const int SolidBlock = 0x2588;

    public static int[] All()
    {
        var list = new List<int>(256);
        for (var c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }

        for (var c = 0xA0; c <= 0xFF; c++)
        {
            list.Add(c);
        }

        list.AddRange(Extra);
        return [.. list];
    }
}
