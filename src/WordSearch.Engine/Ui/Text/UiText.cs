using System.Numerics;
using System.Runtime.InteropServices;
using WordSearch.Engine.Core;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui.Text;

/// <summary>
/// A text element: the text laid out in its rectangle with a font size, an alignment and, when asked,
/// word wrapping; rich text (colour and strike-through tags) is on by default. The layout is kept and
/// only redone when the text, the size, the rectangle or the font change, so drawing an unchanged
/// text costs no allocation.
/// </summary>
public sealed class UiText : Graphic
{
    private static float textScale = 1f;

    private readonly List<RichTextRun> runs = [];

    // The visible characters: where each is in the source, its run and its width. One list, not three:
    // a board holds hundreds of one-letter texts.
    private readonly List<Visible> visible = [];
    private readonly List<(int Start, int End)> breaks = [];
    private readonly List<Piece> pieces = [];

    // The words of a text laid out in columns, as ranges of visible characters, and each column's width.
    private readonly List<(int Start, int End)> items = [];
    private readonly List<float> columnWidths = [];

    // Made on the first rich text: the board's letters are plain.
    private RichTextParser? parser;
    private string text = string.Empty;
    private float fontSize = 40f;
    private TextAlignment alignment = TextAlignment.TopLeft;
    private bool wordWrap;
    private bool richText = true;
    private bool centerByInk;
    private float lineSpacing = 1f;
    private bool flowInColumns;
    private float columnGap;
    private float minFontSize;
    private float drawnSize = 40f;
    private bool followsTextScale = true;
    private float laidOutScale = 1f;
    private bool scrolls;
    private float scrollGutter;
    private float insetLeft;
    private float insetRight;
    private int firstLine;
    private bool overflows;

    // The size the layout is being made at: the font size times the text scale, or less where that
    // does not fit the rectangle.
    private float layoutSize = 40f;

    private bool runsDirty = true;
    private bool layoutDirty = true;
    private RectF laidOutRect;
    private IFontMetrics? laidOutFonts;
    private int sweepStart = -1;
    private float sweepShare = 1f;
    private float preferredWidth;
    private int lineCount;

    static UiText() => StaticRegistry.Register(() =>
    {
        textScale = 1f;
        TextScaleChanged = null;
    });

    /// <summary>Raised when <see cref="TextScale"/> changes, for layouts that make room for larger text.</summary>
    public static event Action? TextScaleChanged;

    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(text, value, StringComparison.Ordinal))
            {
                text = value;
                runsDirty = true;
                layoutDirty = true;
                PictureVersion.Touch();
            }
        }
    }

    public float FontSize
    {
        get => fontSize;
        set => SetLayoutValue(ref fontSize, value);
    }

    /// <summary>
    /// Every text's size as a factor of its own (1 to 2): the player's text size. A text that would
    /// no longer fit its rectangle at that size grows only as far as it fits, never below its own size.
    /// </summary>
    public static float TextScale
    {
        get => textScale;
        set
        {
            if (textScale != value)
            {
                textScale = value;
                PictureVersion.Touch();
                TextScaleChanged?.Invoke();
            }
        }
    }

    /// <summary>The size the text asks for: its font size, times the text scale when it follows it.</summary>
    public float WantedFontSize => fontSize * (followsTextScale ? Math.Clamp(TextScale, 1f, 4f) : 1f);

    /// <summary>The width its widest line would take at <see cref="WantedFontSize"/>, fitted or not.</summary>
    public float WantedWidth
    {
        get
        {
            EnsureLayout();
            return drawnSize > 0f ? preferredWidth * (WantedFontSize / drawnSize) : preferredWidth;
        }
    }

    /// <summary>Off for texts whose size follows something else (the board's letters follow their cells).</summary>
    public bool FollowsTextScale
    {
        get => followsTextScale;
        set => SetLayoutFlag(ref followsTextScale, value);
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set
        {
            if (alignment != value)
            {
                alignment = value;
                layoutDirty = true;
                PictureVersion.Touch();
            }
        }
    }

    /// <summary>Breaks lines between words so they fit the rectangle's width.</summary>
    public bool WordWrap
    {
        get => wordWrap;
        set => SetLayoutFlag(ref wordWrap, value);
    }

    /// <summary>Reads the colour and strike-through tags; off, the text is shown exactly as written.</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (richText != value)
            {
                richText = value;
                runsDirty = true;
                layoutDirty = true;
                PictureVersion.Touch();
            }
        }
    }

    /// <summary>Centres a single line by its ink rather than its line box (the letters of the cells).</summary>
    public bool CenterByInk
    {
        get => centerByInk;
        set => SetLayoutFlag(ref centerByInk, value);
    }

    /// <summary>Line height as a multiple of the font's line box.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => SetLayoutValue(ref lineSpacing, value);
    }

    /// <summary>
    /// Lays the words (the text split at spaces) out as a list in columns: down the first column, then
    /// the next, each column as wide as its widest word, <see cref="ColumnGap"/> apart, as few columns as
    /// the rectangle's height allows. The block of columns is placed by <see cref="Alignment"/>.
    /// </summary>
    public bool FlowInColumns
    {
        get => flowInColumns;
        set => SetLayoutFlag(ref flowInColumns, value);
    }

    /// <summary>Between two columns of <see cref="FlowInColumns"/>, in layout units at <see cref="FontSize"/>.</summary>
    public float ColumnGap
    {
        get => columnGap;
        set => SetLayoutValue(ref columnGap, value);
    }

    /// <summary>
    /// When above zero, columns that do not fit the rectangle at <see cref="FontSize"/> shrink the text,
    /// never below this size: the last resort once the columns are as many as the width takes.
    /// </summary>
    public float MinFontSize
    {
        get => minFontSize;
        set => SetLayoutValue(ref minFontSize, value);
    }

    /// <summary>
    /// A text that does not fit its rectangle keeps its size and scrolls by whole lines: it shows the
    /// <see cref="VisibleLines"/> from <see cref="FirstLine"/> on, from the rectangle's top, laid out in its
    /// width less <see cref="ScrollGutter"/>; words in columns take as many columns as that width holds.
    /// Above the usual text size such a text never shrinks for room (<see cref="MinFontSize"/> is for the
    /// usual size).
    /// </summary>
    public bool Scrolls
    {
        get => scrolls;
        set => SetLayoutFlag(ref scrolls, value);
    }

    /// <summary>
    /// Room left free at the rectangle's left, in layout units: the text lays out (and fits itself) in
    /// what is left, as if the rectangle began there. For texts that share a line with others.
    /// </summary>
    public float InsetLeft
    {
        get => insetLeft;
        set => SetLayoutValue(ref insetLeft, value);
    }

    /// <summary>Room left free at the rectangle's right (see <see cref="InsetLeft"/>).</summary>
    public float InsetRight
    {
        get => insetRight;
        set => SetLayoutValue(ref insetRight, value);
    }

    /// <summary>The room kept at the right for a scroll bar while the text scrolls, in layout units.</summary>
    public float ScrollGutter
    {
        get => scrollGutter;
        set => SetLayoutValue(ref scrollGutter, value);
    }

    /// <summary>Whether the text scrolls now: it <see cref="Scrolls"/> and its lines are more than its rectangle holds.</summary>
    public bool Overflows
    {
        get
        {
            EnsureLayout();
            return overflows;
        }
    }

    /// <summary>The lines shown at once: all of them, or as many whole ones as the rectangle holds while it overflows.</summary>
    public int VisibleLines
    {
        get
        {
            EnsureLayout();
            if (!overflows || laidOutFonts is null)
            {
                return lineCount;
            }

            var step = LineHeight(laidOutFonts, drawnSize);
            return step > 0f ? Math.Clamp((int)MathF.Floor((laidOutRect.Height / step) + 1e-3f), 1, lineCount) : lineCount;
        }
    }

    /// <summary>The last <see cref="FirstLine"/> there is: the lines past what is shown (0 unless it overflows).</summary>
    public int MaxFirstLine => Math.Max(0, LineCount - VisibleLines);

    /// <summary>The first line shown while the text overflows, between 0 and <see cref="MaxFirstLine"/>.</summary>
    public int FirstLine => Math.Clamp(firstLine, 0, MaxFirstLine);

    /// <summary>Shows the lines from this one on, kept between 0 and <see cref="MaxFirstLine"/>.</summary>
    public void ScrollTo(int line)
    {
        var clamped = Math.Clamp(line, 0, MaxFirstLine);
        if (clamped != FirstLine)
        {
            PictureVersion.Touch();
        }

        firstLine = clamped;
    }

    /// <summary>The height of one line, in layout units.</summary>
    public float LineStep
    {
        get
        {
            EnsureLayout();
            return laidOutFonts is null ? 0f : LineHeight(laidOutFonts, drawnSize);
        }
    }

    /// <summary>The line (or row of columns) the character at this index of <see cref="Text"/> is on; -1 when it is not shown.</summary>
    public int LineOf(int sourceIndex)
    {
        EnsureLayout();
        for (var i = 0; i < pieces.Count; i++)
        {
            if (sourceIndex >= pieces[i].Start && sourceIndex < pieces[i].Start + pieces[i].Length)
            {
                return pieces[i].Line;
            }
        }

        return -1;
    }

    /// <summary>The size the text is drawn at: <see cref="FontSize"/> unless the columns had to shrink it.</summary>
    public float DrawnFontSize
    {
        get
        {
            EnsureLayout();
            return drawnSize;
        }
    }

    /// <summary>How many columns the words were laid out in (1 for a text that does not flow in columns).</summary>
    public int ColumnCount
    {
        get
        {
            EnsureLayout();
            return Math.Max(1, columnWidths.Count);
        }
    }

    /// <summary>The width the text takes without wrapping (its widest line), in layout units.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureLayout();
            return preferredWidth;
        }
    }

    /// <summary>The height of the laid-out lines, in layout units.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureLayout();
            return laidOutFonts is null ? 0f : lineCount * LineHeight(laidOutFonts, drawnSize);
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return lineCount;
        }
    }

    /// <summary>The styled runs of the current text.</summary>
    public IReadOnlyList<RichTextRun> Runs
    {
        get
        {
            EnsureRuns();
            return runs;
        }
    }

    private IFontMetrics? Fonts => Runtime?.Fonts ?? EngineRuntime.Current?.Fonts;

    protected internal override bool ReportsPictureChanges => true;

    public override void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        EnsureLayout();
        if (pieces.Count == 0)
        {
            return;
        }

        var world = Rect.WorldMatrix;
        var baseColor = Color;
        var tint = Tint;

        // While it overflows, only the whole lines from the first shown are drawn, moved up to the top.
        var first = 0;
        var shown = int.MaxValue;
        var lift = Vector2.Zero;
        if (overflows && laidOutFonts is { } lineFonts)
        {
            first = FirstLine;
            shown = VisibleLines;
            lift = new Vector2(0f, first * LineHeight(lineFonts, drawnSize));
        }

        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (piece.Line < first || piece.Line >= first + shown)
            {
                continue;
            }

            piece = piece with { TopLeft = piece.TopLeft + lift };
            var run = runs[piece.Run];
            var color = run.Color is { } tagged ? tagged.WithAlpha(tagged.A * baseColor.A) * tint : baseColor * tint;
            if (color.A <= 0f)
            {
                continue;
            }

            if (run.StrikeThrough && piece.Start == sweepStart && sweepShare < 1f && laidOutFonts is { } fonts)
            {
                // The strike sweeps across the word: its first letters struck, the rest not yet.
                var struck = Math.Clamp((int)MathF.Ceiling(piece.Length * sweepShare), 0, piece.Length);
                renderer.DrawText(world, piece.TopLeft, text, piece.Start, struck, drawnSize, color, true);
                var x = fonts.MeasureWidth(text, piece.Start, struck, drawnSize);
                renderer.DrawText(world, piece.TopLeft + new Vector2(x, 0f), text, piece.Start + struck, piece.Length - struck, drawnSize, color, false);
                continue;
            }

            renderer.DrawText(world, piece.TopLeft, text, piece.Start, piece.Length, drawnSize, color, run.StrikeThrough);
        }
    }

    /// <summary>
    /// A strike-through that sweeps in: the struck text starting at this index of the source shows
    /// its strike over only the first <see cref="SweepShare"/> of its letters; -1 for none.
    /// </summary>
    public int SweepStart
    {
        get => sweepStart;
        set
        {
            if (sweepStart != value)
            {
                sweepStart = value;
                PictureVersion.Touch();
            }
        }
    }

    /// <summary>How much of the sweeping strike is drawn, 0 to 1 (1: the whole word, as without a sweep).</summary>
    public float SweepShare
    {
        get => sweepShare;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (sweepShare != clamped)
            {
                sweepShare = clamped;
                PictureVersion.Touch();
            }
        }
    }

    private void SetLayoutValue(ref float field, float value)
    {
        if (field != value)
        {
            field = value;
            layoutDirty = true;
            PictureVersion.Touch();
        }
    }

    private void SetLayoutFlag(ref bool field, bool value)
    {
        if (field != value)
        {
            field = value;
            layoutDirty = true;
            PictureVersion.Touch();
        }
    }

    /// <summary>
    /// Room for at least that many items, in one step: a list's first growth makes room for four, and
    /// most texts of a board are a single letter on a single line.
    /// </summary>
    private static void Reserve<T>(List<T> list, int count)
    {
        if (list.Capacity < count)
        {
            list.Capacity = Math.Max(count, list.Capacity * 2);
        }
    }

    private float LineHeight(IFontMetrics fonts, float size) => fonts.LineHeight(size) * lineSpacing;

    private void EnsureRuns()
    {
        if (!runsDirty)
        {
            return;
        }

        runsDirty = false;
        if (richText)
        {
            (parser ??= new RichTextParser()).Parse(text, runs);
        }
        else
        {
            runs.Clear();
            if (text.Length > 0)
            {
                Reserve(runs, 1);
                runs.Add(new RichTextRun(0, text.Length, null, false));
            }
        }

        visible.Clear();
        var visibleCount = 0;
        for (var r = 0; r < runs.Count; r++)
        {
            visibleCount += runs[r].Length;
        }

        Reserve(visible, visibleCount);
        for (var r = 0; r < runs.Count; r++)
        {
            for (var k = runs[r].Start; k < runs[r].End; k++)
            {
                visible.Add(new Visible(k, r, 0f));
            }
        }
    }

    private void EnsureLayout()
    {
        var fonts = Fonts;
        var rect = Rect.LocalRect;
        if (insetLeft != 0f || insetRight != 0f)
        {
            rect = new RectF(rect.X + insetLeft, rect.Y, MathF.Max(0f, rect.Width - insetLeft - insetRight), rect.Height);
        }

        var scale = WantedFontSize / (fontSize > 0f ? fontSize : 1f);
        if (!layoutDirty && !runsDirty && ReferenceEquals(fonts, laidOutFonts) && rect == laidOutRect && scale == laidOutScale)
        {
            return;
        }

        EnsureRuns();
        layoutDirty = false;
        laidOutFonts = fonts;
        laidOutRect = rect;
        laidOutScale = scale;

        // Larger text steps down towards its own size until it fits its rectangle.
        var size = fontSize * scale;
        while (true)
        {
            LayOutAt(fonts, rect, size);
            if (scrolls || size <= fontSize || fonts is null || Fits(fonts, rect))
            {
                return;
            }

            size = MathF.Max(fontSize, size * 0.94f);
        }
    }

    private bool Fits(IFontMetrics fonts, RectF rect)
    {
        if (flowInColumns)
        {
            return MeasureColumns(lineCount, drawnSize / layoutSize) <= rect.Width + 1e-3f && lineCount * LineHeight(fonts, drawnSize) <= rect.Height + 1e-3f;
        }

        var widest = wordWrap ? 0f : preferredWidth;
        if (wordWrap)
        {
            for (var i = 0; i < breaks.Count; i++)
            {
                widest = MathF.Max(widest, MeasureLine(fonts, breaks[i].Start, breaks[i].End));
            }
        }

        return widest <= rect.Width + 1e-3f && (lineCount * LineHeight(fonts, drawnSize)) <= rect.Height + 1e-3f;
    }

    private void LayOutAt(IFontMetrics? fonts, RectF rect, float size)
    {
        layoutSize = size;
        overflows = false;
        pieces.Clear();
        Reserve(pieces, runs.Count);
        preferredWidth = 0f;
        lineCount = 0;
        drawnSize = layoutSize;
        columnWidths.Clear();
        if (fonts is null || visible.Count == 0)
        {
            return;
        }

        var chars = CollectionsMarshal.AsSpan(visible);
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i].Width = fonts.MeasureWidth(text, chars[i].Source, 1, layoutSize);
        }

        BreakLines(wrap: false, float.PositiveInfinity);
        for (var i = 0; i < breaks.Count; i++)
        {
            preferredWidth = MathF.Max(preferredWidth, MeasureLine(fonts, breaks[i].Start, breaks[i].End));
        }

        if (flowInColumns)
        {
            LayOutColumns(fonts, rect);
            return;
        }

        var lineHeight = LineHeight(fonts, layoutSize);
        var room = rect.Width;
        if (wordWrap)
        {
            BreakLines(wrap: true, room);
        }

        if (scrolls && breaks.Count * lineHeight > rect.Height + 1e-3f)
        {
            // Too many lines: they scroll, beside the room kept for the bar.
            overflows = true;
            room = MathF.Max(1f, rect.Width - scrollGutter);
            if (wordWrap)
            {
                BreakLines(wrap: true, room);
            }
        }

        lineCount = breaks.Count;
        var hFraction = alignment.HorizontalFraction();
        var vFraction = overflows ? 0f : alignment.VerticalFraction();
        var blockHeight = lineCount * lineHeight;
        var top = rect.Y + rect.Height - ((rect.Height - blockHeight) * vFraction);
        for (var line = 0; line < breaks.Count; line++)
        {
            var first = pieces.Count;
            var width = AddPieces(fonts, breaks[line].Start, breaks[line].End, line);
            var left = rect.X + ((room - width) * hFraction);
            var y = top - (line * lineHeight);
            for (var p = first; p < pieces.Count; p++)
            {
                pieces[p] = pieces[p] with { TopLeft = new Vector2(left + pieces[p].TopLeft.X, y) };
            }
        }

        if (centerByInk && lineCount == 1)
        {
            CenterSingleLineByInk(fonts, rect);
        }
    }

    /// <summary>
    /// The words as a list in columns (see <see cref="FlowInColumns"/>): the fewest columns whose rows fit
    /// the height; when those are wider than the rectangle and a <see cref="MinFontSize"/> is set, the
    /// size steps down until they fit or the minimum is reached.
    /// </summary>
    private void LayOutColumns(IFontMetrics fonts, RectF rect)
    {
        CollectItems();
        if (items.Count == 0)
        {
            return;
        }

        // A scrolling text above the usual size keeps the player's size.
        var floor = minFontSize > 0f && !(scrolls && laidOutScale > 1f) ? MathF.Min(minFontSize, layoutSize) : layoutSize;
        var size = layoutSize;
        int rows;
        while (true)
        {
            var lineHeight = LineHeight(fonts, size);
            var rowsThatFit = lineHeight > 0f ? Math.Max(1, (int)MathF.Floor((rect.Height / lineHeight) + 1e-3f)) : items.Count;
            var columns = (items.Count + rowsThatFit - 1) / rowsThatFit;
            rows = (items.Count + columns - 1) / columns;
            var width = MeasureColumns(rows, size / layoutSize);
            var fits = width <= rect.Width + 1e-3f && rows * lineHeight <= rect.Height + 1e-3f;
            if (fits || size <= floor)
            {
                break;
            }

            size = MathF.Max(floor, size * 0.95f);
        }

        var scale = size / layoutSize;
        var room = rect.Width;
        if (scrolls && (MeasureColumns(rows, scale) > rect.Width + 1e-3f || rows * LineHeight(fonts, size) > rect.Height + 1e-3f))
        {
            // They do not fit: as many columns as the width beside the bar holds, and the rows scroll.
            overflows = true;
            room = MathF.Max(1f, rect.Width - scrollGutter);
            for (var columns = items.Count; columns >= 1; columns--)
            {
                rows = (items.Count + columns - 1) / columns;
                if (columns == 1 || MeasureColumns(rows, scale) <= room + 1e-3f)
                {
                    break;
                }
            }

            overflows = rows * LineHeight(fonts, size) > rect.Height + 1e-3f;
            room = overflows ? room : rect.Width;
        }

        drawnSize = size;
        lineCount = rows;
        var gap = columnGap * scale;
        var blockWidth = MeasureColumns(rows, scale);
        var rowHeight = LineHeight(fonts, size);
        var left = rect.X + ((room - blockWidth) * alignment.HorizontalFraction());
        var top = rect.Y + rect.Height - ((rect.Height - (rows * rowHeight)) * (overflows ? 0f : alignment.VerticalFraction()));
        for (var i = 0; i < items.Count; i++)
        {
            var column = i / rows;
            if (column > 0 && i % rows == 0)
            {
                left += columnWidths[column - 1] + gap;
            }

            var first = pieces.Count;
            AddPieces(fonts, items[i].Start, items[i].End, i % rows);
            var y = top - ((i % rows) * rowHeight);
            for (var p = first; p < pieces.Count; p++)
            {
                pieces[p] = pieces[p] with { TopLeft = new Vector2(left + pieces[p].TopLeft.X, y) };
            }
        }
    }

    /// <summary>The words between spaces and newlines, as ranges of visible characters.</summary>
    private void CollectItems()
    {
        items.Clear();
        var n = visible.Count;
        var pos = 0;
        while (pos < n)
        {
            while (pos < n && CharAt(pos) is (' ' or '\n'))
            {
                pos++;
            }

            var start = pos;
            while (pos < n && CharAt(pos) is not (' ' or '\n'))
            {
                pos++;
            }

            if (pos > start)
            {
                items.Add((start, pos));
            }
        }
    }

    /// <summary>Fills the column widths for the given rows a column at a size scaled from the font size; returns the block's width.</summary>
    private float MeasureColumns(int rows, float scale)
    {
        columnWidths.Clear();
        var total = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var width = 0f;
            for (var k = items[i].Start; k < items[i].End; k++)
            {
                width += visible[k].Width;
            }

            width *= scale;
            if (i % rows == 0)
            {
                columnWidths.Add(width);
            }
            else if (width > columnWidths[^1])
            {
                columnWidths[^1] = width;
            }
        }

        for (var c = 0; c < columnWidths.Count; c++)
        {
            total += columnWidths[c];
        }

        return total + (columnGap * scale * (columnWidths.Count - 1));
    }

    /// <summary>Greedy breaking over the visible characters: at newlines, and between words when wrapping.</summary>
    private void BreakLines(bool wrap, float maxWidth)
    {
        breaks.Clear();
        Reserve(breaks, 1);
        var n = visible.Count;
        var lineStart = 0;
        var lineWidth = 0f;
        var pos = 0;
        while (pos < n)
        {
            if (CharAt(pos) == '\n')
            {
                breaks.Add((lineStart, pos));
                pos++;
                lineStart = pos;
                lineWidth = 0f;
                continue;
            }

            var spacesStart = pos;
            var spaceWidth = 0f;
            while (pos < n && CharAt(pos) == ' ')
            {
                spaceWidth += visible[pos].Width;
                pos++;
            }

            var wordStart = pos;
            var wordWidth = 0f;
            while (pos < n && CharAt(pos) is not (' ' or '\n'))
            {
                wordWidth += visible[pos].Width;
                pos++;
            }

            if (wordStart == pos)
            {
                continue;
            }

            if (wrap && lineWidth > 0f && lineWidth + spaceWidth + wordWidth > maxWidth)
            {
                breaks.Add((lineStart, spacesStart));
                lineStart = wordStart;
                lineWidth = wordWidth;
            }
            else
            {
                lineWidth += spaceWidth + wordWidth;
            }
        }

        breaks.Add((lineStart, n));
    }

    private char CharAt(int visibleIndex) => text[visible[visibleIndex].Source];

    private int TrimEnd(int start, int end)
    {
        while (end > start && CharAt(end - 1) == ' ')
        {
            end--;
        }

        return end;
    }

    private float MeasureLine(IFontMetrics fonts, int start, int end)
    {
        end = TrimEnd(start, end);
        var width = 0f;
        var i = start;
        while (i < end)
        {
            var j = PieceEnd(i, end);
            width += fonts.MeasureWidth(text, visible[i].Source, j - i, drawnSize);
            i = j;
        }

        return width;
    }

    /// <summary>Adds the line's pieces with x from the line's left; returns the line's width.</summary>
    private float AddPieces(IFontMetrics fonts, int start, int end, int line)
    {
        end = TrimEnd(start, end);
        var x = 0f;
        var i = start;
        while (i < end)
        {
            var j = PieceEnd(i, end);
            var source = visible[i].Source;
            pieces.Add(new Piece(source, j - i, visible[i].Run, new Vector2(x, 0f), line));
            x += fonts.MeasureWidth(text, source, j - i, drawnSize);
            i = j;
        }

        return x;
    }

    /// <summary>The end of the piece from i: same run, consecutive in the source.</summary>
    private int PieceEnd(int i, int end)
    {
        var j = i + 1;
        while (j < end && visible[j].Run == visible[i].Run && visible[j].Source == visible[j - 1].Source + 1)
        {
            j++;
        }

        return j;
    }

    private void CenterSingleLineByInk(IFontMetrics fonts, RectF rect)
    {
        if (pieces.Count == 0)
        {
            return;
        }

        var lineLeft = pieces[0].TopLeft.X;
        var lineTop = pieces[0].TopLeft.Y;
        var minX = float.PositiveInfinity;
        var maxX = float.NegativeInfinity;
        var minY = float.PositiveInfinity;
        var maxY = float.NegativeInfinity;
        for (var i = 0; i < pieces.Count; i++)
        {
            var ink = fonts.InkBounds(text, pieces[i].Start, pieces[i].Length, drawnSize);
            var x = pieces[i].TopLeft.X - lineLeft;
            minX = MathF.Min(minX, x + ink.X);
            maxX = MathF.Max(maxX, x + ink.X + ink.Width);
            minY = MathF.Min(minY, ink.Y);
            maxY = MathF.Max(maxY, ink.Y + ink.Height);
        }

        // Ink y runs downwards from the line box's top; our space has y up.
        var center = rect.Center;
        var newLeft = center.X - ((minX + maxX) * 0.5f);
        var newTop = center.Y + ((minY + maxY) * 0.5f);
        for (var i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            pieces[i] = p with { TopLeft = new Vector2(newLeft + (p.TopLeft.X - lineLeft), newTop + (p.TopLeft.Y - lineTop)) };
        }
    }

    private readonly record struct Piece(int Start, int Length, int Run, Vector2 TopLeft, int Line);

    private record struct Visible(int Source, int Run, float Width);
}
