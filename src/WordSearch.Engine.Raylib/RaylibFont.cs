using Raylib_cs;
using WordSearch.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// The game's one font, rasterised once at a large size and filtered, so it stays crisp from captions
/// to titles when scaled down. Needs the window (the atlas is a texture).
/// </summary>
public sealed class RaylibFont : IDisposable
{
    public const int AtlasSize = 96;

    private bool owned;

    private RaylibFont(Font font, bool owned, GlyphTable glyphs)
    {
        Font = font;
        SolidTexel = FindSolidTexel(font);
        this.owned = owned;
        Glyphs = glyphs;
        Metrics = new RaylibFontMetrics(glyphs);
    }

    public RaylibFontMetrics Metrics { get; }

    internal Font Font { get; }

    internal GlyphTable Glyphs { get; }

    /// <summary>A texture and a point of it that is opaque white, to draw untextured shapes with.</summary>
    internal (uint Texture, float U, float V) SolidTexel { get; }

    /// <summary>Loads the TrueType file; a missing or broken file falls back to raylib's small built-in font.</summary>
    public static RaylibFont Load(string path) => FromAtlas(FontAtlas.Rasterise(path));

    /// <summary>
    /// The font from an atlas rasterised beforehand (the window must be open now); without one, raylib's
    /// small built-in font. The atlas is spent.
    /// </summary>
    internal static unsafe RaylibFont FromAtlas(FontAtlas? atlas)
    {
        if (atlas is not null)
        {
            var f = atlas.ToFont();
            if (RL.IsFontValid(f) && f.GlyphCount > 0 && f.Texture.Id != 0)
            {
                RL.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
                return new RaylibFont(f, true, atlas.Glyphs);
            }

            RL.UnloadFont(f);
            Log.Error("The font's atlas could not be made a texture; the built-in font is used.");
        }

        var d = RL.GetFontDefault();
        return new RaylibFont(d, false, GlyphTable.FromNative(Math.Max(1, d.BaseSize), d.Glyphs, d.GlyphCount));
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
        if (owned)
        {
            RL.UnloadFont(Font);
            owned = false;
        }
    }
}
