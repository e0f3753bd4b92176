using Raylib_cs;
using WordSearch.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// The game's one font, rasterised once at a large size and filtered, so it stays crisp from captions
/// to titles when scaled down. The size follows the most pixels a canvas unit can take on the
/// monitors (a high-DPI or 4K screen draws its titles from a larger atlas, never scaled up). Drawing
/// needs the window (the atlas is a texture); measuring does not.
/// </summary>
public sealed class RaylibFont : IDisposable
{
    /// <summary>The atlas on an ordinary screen, and the smallest it gets.</summary>
    public const int AtlasSize = 96;

    /// <summary>The largest the atlas gets: titles at 2.3 pixels a unit.</summary>
    public const int MaxAtlasSize = 256;

    /// <summary>The largest type the screens draw, in canvas units (their titles).</summary>
    public const float LargestTextUnits = 112f;

    private FontAtlas? pending;
    private Font font;
    private (uint Texture, float U, float V) solidTexel;
    private bool owned;

    private RaylibFont(Font font, bool owned, GlyphTable glyphs)
    {
        this.font = font;
        solidTexel = FindSolidTexel(font);
        this.owned = owned;
        Glyphs = glyphs;
        Metrics = new RaylibFontMetrics(glyphs);
    }

    private RaylibFont(FontAtlas atlas)
    {
        pending = atlas;
        Glyphs = atlas.Glyphs;
        Metrics = new RaylibFontMetrics(atlas.Glyphs);
    }

    public RaylibFontMetrics Metrics { get; }

    /// <summary>The font to draw with: its atlas goes to the graphics card when first drawn from.</summary>
    internal Font Font
    {
        get
        {
            Upload();
            return font;
        }
    }

    internal GlyphTable Glyphs { get; }

    /// <summary>A texture and a point of it that is opaque white, to draw untextured shapes with.</summary>
    internal (uint Texture, float U, float V) SolidTexel
    {
        get
        {
            Upload();
            return solidTexel;
        }
    }

    /// <summary>The atlas for a screen that draws a canvas unit at most this many pixels across: the largest type at its size, in steps of 16.</summary>
    public static int AtlasFor(float pixelsPerUnit)
    {
        var needed = float.IsFinite(pixelsPerUnit) && pixelsPerUnit > 0f ? LargestTextUnits * pixelsPerUnit : 0f;
        var stepped = (int)MathF.Ceiling(needed / 16f) * 16;
        return Math.Clamp(stepped, AtlasSize, MaxAtlasSize);
    }

    /// <summary>Loads the TrueType file; a missing or broken file falls back to raylib's small built-in font.</summary>
    public static RaylibFont Load(string path, int atlasSize = AtlasSize) => FromAtlas(FontAtlas.Rasterise(path, atlasSize));

    /// <summary>
    /// The font from an atlas rasterised beforehand (the window must be open by the time it is first
    /// drawn from); without one, raylib's small built-in font. The atlas is spent. The atlas is uploaded
    /// on first use, not here: by the first frame that draws text, inside the window's own loop.
    /// </summary>
    internal static RaylibFont FromAtlas(FontAtlas? atlas) => atlas is not null ? new RaylibFont(atlas) : BuiltIn();

    private static unsafe RaylibFont BuiltIn()
    {
        var d = RL.GetFontDefault();
        return new RaylibFont(d, false, GlyphTable.FromNative(Math.Max(1, d.BaseSize), d.Glyphs, d.GlyphCount));
    }

    private void Upload()
    {
        if (pending is not { } atlas)
        {
            return;
        }

        pending = null;
        var f = atlas.ToFont();
        if (RL.IsFontValid(f) && f.GlyphCount > 0 && f.Texture.Id != 0)
        {
            RL.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
            font = f;
            owned = true;
        }
        else
        {
            // The layout was measured in the atlas's glyphs; the built-in font at least shows the text.
            RL.UnloadFont(f);
            Log.Error("The font's atlas could not be made a texture; the built-in font is used.");
            font = RL.GetFontDefault();
        }

        solidTexel = FindSolidTexel(font);
    }

    private static unsafe (uint Texture, float U, float V) FindSolidTexel(Font font)
    {
        for (var i = 0; i < font.GlyphCount && font.Recs != null && font.Texture.Width > 0; i++)
        {
            var r = font.Recs[i];
            if (font.Glyphs[i].Value == FontCodepoints.SolidBlock && r.Width >= 8 && r.Height >= 8)
            {
                return (font.Texture.Id, (r.X + (r.Width * 0.5f)) / font.Texture.Width, (r.Y + (r.Height * 0.5f)) / font.Texture.Height);
            }
        }

        // Without the block, raylib's 1x1 white texture does, at the cost of a draw call per switch.
        return (Rlgl.GetTextureIdDefault(), 0.5f, 0.5f);
    }

    public void Dispose()
    {
        pending?.Dispose();
        pending = null;
        if (owned)
        {
            RL.UnloadFont(Font);
            owned = false;
        }
    }
}
