using System.Globalization;
using System.Text;

namespace WordSearch.Game.Custom;

/// <summary>The player's list as the puzzle will take it: the words, in order, and what was left out or merged.</summary>
public sealed record WordListCheck(IReadOnlyList<string> Words, IReadOnlyList<WordProblem> Problems)
{
    /// <summary>Problems that leave a word out (a merged duplicate is only a note).</summary>
    public int LeftOut => Problems.Count(p => p.Kind != WordProblemKind.Duplicate);

    /// <summary>Whether a refused entry would make words that fit, split at its spaces.</summary>
    public bool CanSplit => Problems.Any(p => p.Parts is not null);

    /// <summary>
    /// What the screen says under the words: how many are ready, then up to <paramref name="maxLines"/>
    /// problems, one a line, and how many more there are.
    /// </summary>
    public string Summary(int maxLines)
    {
        var sb = new StringBuilder();
        sb.Append(Words.Count switch
        {
            0 => "No words yet.",
            1 => "1 word ready.",
            _ => string.Format(CultureInfo.InvariantCulture, "{0} words ready.", Words.Count),
        });
        // The entries that can be split come first, beside the button that splits them.
        var shown = Problems.OrderBy(p => p.Parts is null).ToList();
        for (var i = 0; i < shown.Count && i < maxLines; i++)
        {
            sb.Append('\n').Append(shown[i].Message);
        }

        if (Problems.Count > maxLines)
        {
            sb.Append('\n').Append(string.Format(CultureInfo.InvariantCulture, "and {0} more", Problems.Count - maxLines));
        }

        return sb.ToString();
    }
}
