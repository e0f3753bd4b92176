using System.Globalization;
using WordSearch.Engine.Raylib;

namespace WordSearch.Engine.Tests.Raylib;

/// <summary>The font the game ships, rasterised as the window does (no window needed for the glyphs).</summary>
public class ShippedFontTests
{
    private const string FontFile = "DejaVuSans-Bold.ttf";

    [Fact]
    public void Every_character_the_game_writes_has_its_own_glyph()
    {
        var table = LoadTable(out var missing);
        Assert.Empty(missing);
        foreach (var c in "AZaz09ÉÈÀÇÔÜŒ#:-/?!'".EnumerateRunes())
        {
            var g = table.Find(c.Value);
            Assert.Equal(c.Value, g.Codepoint);
            Assert.True(g.Width > 0f && g.Height > 0f && g.Advance > 0f, $"{c} has no ink");
        }
    }

    [Fact]
    public void Capital_ink_sits_inside_the_line_box_and_the_accent_above_it()
    {
        var table = LoadTable(out _);
        const float size = 100f;
        var e = table.InkBounds("E", 0, 1, size);
        var eAcute = table.InkBounds("É", 0, 1, size);
        var g = table.InkBounds("g", 0, 1, size);

        Assert.InRange(e.Y, 5f, 30f);
        Assert.InRange(e.Y + e.Height, 70f, 90f);
        Assert.True(eAcute.Y < e.Y - 10f, $"the accent's top {eAcute.Y} is not above the capital's {e.Y}");
        Assert.Equal(e.Y + e.Height, eAcute.Y + eAcute.Height, 1f);
        Assert.True(g.Y + g.Height > e.Y + e.Height + 10f, "the descender does not go below the baseline");
        Assert.InRange(table.StrikeCentre, 0.4f, 0.55f);
    }

    [Fact]
    public void Measured_width_grows_with_the_text_and_the_size()
    {
        var table = LoadTable(out _);
        var one = table.MeasureWidth("WORD", 0, 4, 44f);
        Assert.InRange(one, 44f * 2f, 44f * 4f);
        Assert.Equal(one * 2f, table.MeasureWidth("WORD", 0, 4, 88f), 0.01f);
        Assert.True(table.MeasureWidth("WORDS", 0, 5, 44f) > one);
    }

    [Fact]
    public void The_atlas_made_before_the_window_opens_measures_every_glyph_as_the_font_file_does()
    {
        var fromFile = LoadTable(out _);
        using var atlas = FontAtlas.Rasterise(FindFont());
        Assert.NotNull(atlas);
        Assert.Equal(fromFile.BaseSize, atlas.Glyphs.BaseSize);
        Assert.Equal(fromFile.Count, atlas.Glyphs.Count);
        foreach (var cp in FontCodepoints.All())
        {
            Assert.Equal(fromFile.Find(cp), atlas.Glyphs.Find(cp));
        }
    }

    [Fact]
    public void The_font_from_the_atlas_measures_before_the_window_opens_and_is_freed_unused()
    {
        // No window here: making the font must not touch the graphics card, which it does only when
        // first drawn from. Its measures are the atlas's, not the built-in font's.
        var atlas = FontAtlas.Rasterise(FindFont());
        Assert.NotNull(atlas);
        var glyphs = atlas.Glyphs;
        using var font = RaylibFont.FromAtlas(atlas);
        Assert.Same(glyphs, font.Glyphs);
        Assert.Equal(glyphs.MeasureWidth("WORD", 0, 4, 44f), font.Metrics.MeasureWidth("WORD", 0, 4, 44f));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("foreign")]
    [InlineData("truncated")] // the shipped font cut in half: its last tables run past the end
    [InlineData("lying count")] // a font header that claims more tables than the file holds
    [InlineData("one table named for all")] // every directory entry says "cmap": no outlines to read
    public void A_font_file_that_cannot_be_rasterised_gives_no_atlas(string kind)
    {
        var dir = Directory.CreateTempSubdirectory("wordsearch-font-");
        try
        {
            var path = Path.Combine(dir.FullName, "font.ttf");
            if (kind == "empty")
            {
                File.WriteAllBytes(path, []);
            }
            else if (kind == "foreign")
            {
                File.WriteAllText(path, "this is a text file, not a TrueType font");
            }
            else if (kind == "truncated")
            {
                var font = File.ReadAllBytes(FindFont());
                File.WriteAllBytes(path, font[..(font.Length / 2)]);
            }
            else if (kind == "one table named for all")
            {
                var font = File.ReadAllBytes(FindFont());
                int tables = (font[4] << 8) | font[5];
                for (var i = 0; i < tables; i++)
                {
                    "cmap"u8.CopyTo(font.AsSpan(12 + (16 * i), 4));
                }

                File.WriteAllBytes(path, font);
            }
            else if (kind == "lying count")
            {
                var font = File.ReadAllBytes(FindFont())[..4096];
                font[4] = 0xFF;
                File.WriteAllBytes(path, font);
            }

            Assert.Null(FontAtlas.Rasterise(path));

            // Refused before the native rasteriser reads it, which trusts the file's own directory.
            if (kind != "missing")
            {
                Assert.NotNull(FontFileCheck.Problem(File.ReadAllBytes(path)));
            }
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Theory]
    // the most pixels a canvas unit takes -> the atlas the font is rasterised at
    [InlineData(0.5f, 96)] // a full-HD portrait window
    [InlineData(0.5625f, 96)] // full HD, full screen
    [InlineData(1.125f, 128)] // 4K, or full HD at a display scale of 2
    [InlineData(2.25f, 256)] // 8K: as large as it gets
    [InlineData(9f, 256)]
    [InlineData(0f, 96)]
    [InlineData(float.NaN, 96)]
    public void The_atlas_grows_with_the_pixels_a_unit_can_take_so_titles_are_never_scaled_up(float pixelsPerUnit, int atlas)
    {
        Assert.Equal(atlas, RaylibFont.AtlasFor(pixelsPerUnit));
        if (pixelsPerUnit is > 0f and < 2f)
        {
            Assert.True(atlas >= RaylibFont.LargestTextUnits * pixelsPerUnit);
        }
    }

    // Monitors as "WxH,WxH", in window-system units of the given pixels each.
    [Theory]
    [InlineData("1280x1024", 1f, 96)]
    [InlineData("1920x1080", 1f, 96)]
    [InlineData("3840x2160", 1f, 128)]
    [InlineData("1920x1080,3840x2160", 1f, 128)]
    [InlineData("3840x2160,1920x1080", 1f, 128)]
    [InlineData("2160x3840", 1f, 224)]
    [InlineData("2560x1440", 2f, 176)]
    [InlineData("", 1f, 96)]
    public void The_atlas_foreseen_from_the_monitors_is_the_one_the_largest_full_screen_canvas_needs(string monitors, float pixels, int atlas)
    {
        var sizes = monitors.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(m => m.Split('x'))
            .Select(p => (int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture)))
            .ToList();
        Assert.Equal(atlas, RaylibFont.AtlasFor(WindowKeeper.MostPixelsPerUnitOn(sizes, pixels)));
    }

    [Fact]
    public void A_larger_atlas_measures_text_as_the_usual_one_does_so_layouts_do_not_move()
    {
        var usual = LoadTable(out _);
        var large = GlyphTable.FromFile(FindFont(), RaylibFont.AtlasFor(1.125f), FontCodepoints.All(), out _)!;
        const string text = "STRENGTH ÉQUIPE 12 / 38";
        const float size = 44f;
        var w = usual.MeasureWidth(text, 0, text.Length, size);
        Assert.Equal(w, large.MeasureWidth(text, 0, text.Length, size), w * 0.02f);
        Assert.Equal(usual.InkBounds("E", 0, 1, size).Height, large.InkBounds("E", 0, 1, size).Height, 0.5f);
    }

    private static GlyphTable LoadTable(out List<int> missing)
    {
        var table = GlyphTable.FromFile(FindFont(), RaylibFont.AtlasSize, FontCodepoints.All(), out missing);
        Assert.NotNull(table);
        return table;
    }

    // The font lives with the game's assets; the tests find it from the repository they were built in.
    private static string FindFont()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "WordSearch.Game", "Assets", "Fonts", FontFile);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"{FontFile} not found above {AppContext.BaseDirectory}");
    }
}
