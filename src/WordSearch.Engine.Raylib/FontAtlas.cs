using Raylib_cs;
using WordSearch.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// The font's glyphs rasterised into one atlas image: the part of loading the font that needs no window,
/// so it can be made on a worker thread while the window opens. <see cref="ToFont"/> then uploads the
/// atlas, once the window is there, into the same font raylib's own loading of the file gives.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>The space around each glyph in the atlas, as raylib leaves it, so filtering never bleeds.</summary>
    public const int GlyphPadding = 4;

    private readonly int count;
    private readonly int size;
    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image image;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, Image image, int count, int size)
    {
        this.size = size;
        this.glyphs = glyphs;
        this.recs = recs;
        this.image = image;
        this.count = count;
        Glyphs = GlyphTable.FromNative(size, glyphs, count);
    }

    /// <summary>The glyphs' measures, for laying text out before the atlas is uploaded.</summary>
    public GlyphTable Glyphs { get; }

    /// <summary>The pixel size the glyphs are rasterised at.</summary>
    public int Size => size;

    /// <summary>
    /// Rasterises the TrueType file at a size between <see cref="RaylibFont.AtlasSize"/> and
    /// <see cref="RaylibFont.MaxAtlasSize"/>; null, with the reason in the log, when it is missing or unreadable.
    /// </summary>
    public static FontAtlas? Rasterise(string path, int atlasSize = RaylibFont.AtlasSize)
    {
        ArgumentNullException.ThrowIfNull(path);
        var size = Math.Clamp(atlasSize, RaylibFont.AtlasSize, RaylibFont.MaxAtlasSize);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Font {path} is missing or cannot be read ({ex.Message}); the built-in font is used.");
            return null;
        }

        if (FontFileCheck.Problem(bytes) is { } problem)
        {
            Log.Error($"Font {path} could not be loaded ({problem}); the built-in font is used.");
            return null;
        }

        var codepoints = FontCodepoints.All();
        GlyphInfo* loaded;
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
        {
            loaded = RL.LoadFontData(data, bytes.Length, size, cps, codepoints.Length, FontType.Default);
        }

        if (loaded == null)
        {
            Log.Error($"Font {path} could not be loaded; the built-in font is used.");
            return null;
        }

        Rectangle* rects;
        var atlas = RL.GenImageFontAtlas(loaded, &rects, codepoints.Length, size, GlyphPadding, 0);

        // As raylib's own loading does: each glyph's image becomes its piece of the atlas.
        for (var i = 0; i < codepoints.Length; i++)
        {
            RL.UnloadImage(loaded[i].Image);
            loaded[i].Image = RL.ImageFromImage(atlas, rects[i]);
        }

        return new FontAtlas(loaded, rects, atlas, codepoints.Length, size);
    }

    /// <summary>Uploads the atlas (the window must be open); the font then owns the glyphs and this atlas is spent.</summary>
    public Font ToFont()
    {
        ObjectDisposedException.ThrowIf(glyphs == null, this);
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = GlyphPadding,
            Texture = RL.LoadTextureFromImage(image),
            Recs = recs,
            Glyphs = glyphs,
        };
        RL.UnloadImage(image);
        image = default;
        glyphs = null;
        recs = null;
        return font;
    }

    public void Dispose()
    {
        if (glyphs == null)
        {
            return;
        }

        RL.UnloadImage(image);
        RL.UnloadFontData(glyphs, count);
        RL.MemFree(recs);
        glyphs = null;
        recs = null;
    }
}
