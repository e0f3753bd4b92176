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
        this.owned = owned;
        Glyphs = glyphs;
        Metrics = new RaylibFontMetrics(glyphs);
    }

    public RaylibFontMetrics Metrics { get; }

    internal Font Font { get; }

    internal GlyphTable Glyphs { get; }

    /// <summary>Loads the TrueType file; a missing or broken file falls back to raylib's small built-in font.</summary>
    public static unsafe RaylibFont Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (File.Exists(path))
        {
            var cps = FontCodepoints.All();
            var f = RL.LoadFontEx(path, AtlasSize, cps, cps.Length);
            if (RL.IsFontValid(f) && f.GlyphCount > 0 && f.Texture.Id != 0)
            {
                RL.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
                return new RaylibFont(f, true, GlyphTable.FromNative(f.BaseSize, f.Glyphs, f.GlyphCount));
            }

            Log.Error($"Font {path} could not be loaded; the built-in font is used.");
        }
        else
        {
            Log.Error($"Font {path} is missing; the built-in font is used.");
        }

        var d = RL.GetFontDefault();
        return new RaylibFont(d, false, GlyphTable.FromNative(Math.Max(1, d.BaseSize), d.Glyphs, d.GlyphCount));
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
