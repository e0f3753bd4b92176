using System.Globalization;
using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Ui.Text;

/// <summary>
/// Splits text with the word list's markup into styled runs. It understands
/// <c>&lt;color=#RRGGBBAA&gt;…&lt;/color&gt;</c> and <c>&lt;s&gt;…&lt;/s&gt;</c>, nested in any depth; a tag
/// it does not know, a colour that is not eight hexadecimal digits, and an opening or closing tag
/// without its partner stay in the text as written. Runs point into the source string, so drawing
/// them needs no new strings. An instance keeps its scratch lists between calls.
/// </summary>
public sealed class RichTextParser
{
    private const string ColorOpen = "color=#";

    private readonly List<Tag> tags = [];
    private readonly List<int> open = [];
    private readonly List<(int Tag, Color Color)> colors = [];

    private enum TagKind
    {
        Color,
        Strike,
    }

    /// <summary>Parses into a new list (for callers that do not keep a parser).</summary>
    public static List<RichTextRun> Parse(string text)
    {
        var runs = new List<RichTextRun>();
        new RichTextParser().Parse(text, runs);
        return runs;
    }

    /// <summary>The visible text of the runs, joined (handy for logs and tests).</summary>
    public static string VisibleText(string source, IReadOnlyList<RichTextRun> runs)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(runs);
        var b = new System.Text.StringBuilder();
        for (var i = 0; i < runs.Count; i++)
        {
            b.Append(source, runs[i].Start, runs[i].Length);
        }

        return b.ToString();
    }

    /// <summary>Parses <paramref name="text"/> into <paramref name="into"/>, which is cleared first.</summary>
    public void Parse(string text, List<RichTextRun> into)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        FindTags(text);
        MatchTags();

        var cursor = 0;
        var strikeDepth = 0;
        colors.Clear();
        for (var i = 0; i < tags.Count; i++)
        {
            var tag = tags[i];
            Emit(into, cursor, tag.Start - cursor, strikeDepth);
            cursor = tag.Start + tag.Length;
            if (!tag.Matched)
            {
                Emit(into, tag.Start, tag.Length, strikeDepth);
                continue;
            }

            switch (tag.Kind, tag.Closing)
            {
                case (TagKind.Strike, false):
                    strikeDepth++;
                    break;
                case (TagKind.Strike, true):
                    strikeDepth--;
                    break;
                case (TagKind.Color, false):
                    colors.Add((i, tag.Color));
                    break;
                default:
                    RemoveColorOpenedBy(tag.Partner);
                    break;
            }
        }

        Emit(into, cursor, text.Length - cursor, strikeDepth);
        tags.Clear();
    }

    private static bool TryReadTag(string text, int start, int end, out Tag tag)
    {
        // start is the '<', end the '>'; the name lies between.
        var name = text.AsSpan(start + 1, end - start - 1);
        tag = new Tag(start, end - start + 1, TagKind.Strike, false, default, false, -1);
        if (name.Equals("s", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        if (name.Equals("/s", StringComparison.OrdinalIgnoreCase))
        {
            tag = tag with { Closing = true };
            return true;
        }

        if (name.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            tag = tag with { Kind = TagKind.Color, Closing = true };
            return true;
        }

        if (name.Length == ColorOpen.Length + 8
            && name.StartsWith(ColorOpen, StringComparison.OrdinalIgnoreCase)
            && uint.TryParse(name[ColorOpen.Length..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
        {
            var color = Color.FromBytes((int)(rgba >> 24), (int)((rgba >> 16) & 0xFF), (int)((rgba >> 8) & 0xFF), (int)(rgba & 0xFF));
            tag = tag with { Kind = TagKind.Color, Color = color };
            return true;
        }

        return false;
    }

    private void FindTags(string text)
    {
        tags.Clear();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<')
            {
                i++;
                continue;
            }

            var end = i + 1;
            while (end < text.Length && text[end] != '>' && text[end] != '<')
            {
                end++;
            }

            if (end < text.Length && text[end] == '>' && TryReadTag(text, i, end, out var tag))
            {
                tags.Add(tag);
                i = end + 1;
            }
            else
            {
                // Not a tag: a later '<' may still open one.
                i = end < text.Length && text[end] == '<' ? end : end + 1;
            }
        }
    }

    private void MatchTags()
    {
        open.Clear();
        for (var i = 0; i < tags.Count; i++)
        {
            var tag = tags[i];
            if (!tag.Closing)
            {
                open.Add(i);
                continue;
            }

            for (var k = open.Count - 1; k >= 0; k--)
            {
                var o = open[k];
                if (tags[o].Kind == tag.Kind)
                {
                    tags[o] = tags[o] with { Matched = true, Partner = i };
                    tags[i] = tag with { Matched = true, Partner = o };
                    open.RemoveAt(k);
                    break;
                }
            }
        }

        open.Clear();
    }

    private void RemoveColorOpenedBy(int openTag)
    {
        for (var k = colors.Count - 1; k >= 0; k--)
        {
            if (colors[k].Tag == openTag)
            {
                colors.RemoveAt(k);
                return;
            }
        }
    }

    private void Emit(List<RichTextRun> into, int start, int length, int strikeDepth)
    {
        if (length <= 0)
        {
            return;
        }

        Color? color = colors.Count > 0 ? colors[^1].Color : null;
        var strike = strikeDepth > 0;
        if (into.Count > 0)
        {
            var last = into[^1];
            if (last.End == start && last.Color == color && last.StrikeThrough == strike)
            {
                into[^1] = last with { Length = last.Length + length };
                return;
            }
        }

        into.Add(new RichTextRun(start, length, color, strike));
    }

    private readonly record struct Tag(int Start, int Length, TagKind Kind, bool Closing, Color Color, bool Matched, int Partner);
}
