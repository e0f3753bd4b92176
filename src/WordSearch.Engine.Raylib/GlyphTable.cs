using System.Text;
using Raylib_cs;
using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// The glyphs of the drawn font, kept on the managed side so that measuring text needs no native call
/// and follows the same rules as the drawing: a glyph's advance, or its width where the font gives no
/// advance, and '?' for a character the font lacks.
/// </summary>
internal sealed class GlyphTable
{
    private readonly Dictionary<int, int> index = [];
    private readonly GlyphMetrics[] glyphs;
    private readonly int fallback;

    public GlyphTable(int baseSize, IReadOnlyList<GlyphMetrics> glyphs)
    {
        ArgumentNullException.ThrowIfNull(glyphs);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(baseSize);
        if (glyphs.Count == 0)
        {
            throw new ArgumentException("A font needs at least one glyph.", nameof(glyphs));
        }

        BaseSize = baseSize;
        this.glyphs = [.. glyphs];
        for (var i = 0; i < this.glyphs.Length; i++)
        {
            index.TryAdd(this.glyphs[i].Codepoint, i);
        }

        fallback = index.TryGetValue('?', out var q) ? q : 0;
        var h = Find('H');
        var capTop = h.Height > 0 ? h.OffsetY : 0.2f * baseSize;
        var capBottom = h.Height > 0 ? h.OffsetY + h.Height : 0.8f * baseSize;
        StrikeCentre = (capTop + capBottom) * 0.5f / baseSize;
    }

    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public int BaseSize { get; }

    public int Count => glyphs.Length;

    /// <summary>Where a strike-through line runs, as a fraction of the size below the line's top: mid-capital.</summary>
    public float StrikeCentre { get; }

    public bool Contains(int codepoint) => index.ContainsKey(codepoint);

    public GlyphMetrics Find(int codepoint) => glyphs[index.TryGetValue(codepoint, out var i) ? i : fallback];

    public float MeasureWidth(string text, int start, int length, float fontSize)
    {
        var (s, n) = Check(text, start, length);
        var scale = fontSize / BaseSize;
        var pen = 0f;
        foreach (var rune in text.AsSpan(s, n).EnumerateRunes())
        {
            pen += AdvanceOf(Find(rune.Value)) * scale;
        }

        return pen;
    }

    /// <summary>
    /// The union of the ink boxes of the run, x from the run's left, y down from the line's top. A run
    /// without ink (spaces) gives an empty box at mid-height, so centring it does nothing strange.
    /// </summary>
    public RectF InkBounds(string text, int start, int length, float fontSize)
    {
        var (s, n) = Check(text, start, length);
        var scale = fontSize / BaseSize;
        var pen = 0f;
        var minX = float.MaxValue;
        var minY = float.MaxValue;
        var maxX = float.MinValue;
        var maxY = float.MinValue;
        foreach (var rune in text.AsSpan(s, n).EnumerateRunes())
        {
            var g = Find(rune.Value);
            if (!Rune.IsWhiteSpace(rune) && g.Width > 0f && g.Height > 0f)
            {
                var x0 = pen + (g.OffsetX * scale);
                var y0 = g.OffsetY * scale;
                minX = MathF.Min(minX, x0);
                minY = MathF.Min(minY, y0);
                maxX = MathF.Max(maxX, x0 + (g.Width * scale));
                maxY = MathF.Max(maxY, y0 + (g.Height * scale));
            }

            pen += AdvanceOf(g) * scale;
        }

        return minX > maxX ? new RectF(0f, fontSize * 0.5f, 0f, 0f) : new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>Copies the glyphs of a font loaded by raylib (from LoadFontEx or LoadFontData).</summary>
    public static unsafe GlyphTable FromNative(int baseSize, GlyphInfo* infos, int count)
    {
        var list = new List<GlyphMetrics>(count);
        for (var i = 0; i < count; i++)
        {
            var g = infos[i];
            list.Add(new GlyphMetrics(g.Value, g.AdvanceX, g.OffsetX, g.OffsetY, g.Image.Width, g.Image.Height));
        }

        return new GlyphTable(baseSize, list);
    }

    /// <summary>
    /// Rasterises a TrueType file at the given size on the CPU alone (no window needed) and reads its
    /// glyphs; <paramref name="missing"/> lists the asked-for characters the font has no ink for.
    /// </summary>
    public static unsafe GlyphTable? FromFile(string path, int size, int[] codepoints, out List<int> missing)
    {
        ArgumentNullException.ThrowIfNull(codepoints);
        missing = [];
        var bytes = File.ReadAllBytes(path);
        GlyphInfo* infos;
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
        {
            infos = Raylib_cs.Raylib.LoadFontData(data, bytes.Length, size, cps, codepoints.Length, FontType.Default);
        }

        if (infos == null)
        {
            return null;
        }

        try
        {
            for (var i = 0; i < codepoints.Length; i++)
            {
                var blank = Rune.TryCreate(codepoints[i], out var r) && Rune.IsWhiteSpace(r);
                if (!blank && (infos[i].Image.Width == 0 || infos[i].AdvanceX == 0))
                {
                    missing.Add(codepoints[i]);
                }
            }

            return FromNative(size, infos, codepoints.Length);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(infos, codepoints.Length);
        }
    }

    // The drawing moves the pen by the advance, or by the glyph's width where the font has none.
    private static float AdvanceOf(GlyphMetrics g) => g.Advance != 0f ? g.Advance : g.Width;

    private static (int Start, int Length) Check(string text, int start, int length)
    {
        ArgumentNullException.ThrowIfNull(text);
        start = Math.Clamp(start, 0, text.Length);
        length = Math.Clamp(length, 0, text.Length - start);
        return (start, length);
    }
}
