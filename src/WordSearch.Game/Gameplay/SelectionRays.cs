using System.Text;
using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// The rays of a selection's first cell as the finger follows them: which ray holds a cell, and the
/// word the run to it spells. The words along each ray are made once when the press starts (word k of
/// a ray spells the first cell and the ray's cells up to its k-th), so following the finger makes no string.
/// </summary>
public sealed class SelectionRays
{
    private readonly StringBuilder word = new();
    private readonly List<string>[] rayWords = [[], [], [], [], [], [], [], []];
    private int preparedFor = -1;

    /// <summary>Drops the prepared words: the next run makes them afresh.</summary>
    public void Forget() => preparedFor = -1;

    /// <summary>The first ray (in direction order) that holds the cell, and the cell's place on it.</summary>
    public bool Find(GP_Selection selection, int index, out int ray, out List<int> list, out int position)
    {
        ArgumentNullException.ThrowIfNull(selection);
        for (var direction = Direction.ToLeft; direction <= Direction.ToBottomRight; direction++)
        {
            list = selection.ListOf(direction)!;
            position = list.IndexOf(index);
            if (position >= 0)
            {
                ray = (int)direction;
                return true;
            }
        }

        ray = -1;
        list = [];
        position = -1;
        return false;
    }

    /// <summary>The word from the first cell to the cell at <paramref name="position"/> on the ray.</summary>
    public string Word(GP_Selection selection, int ray, List<int> list, int position)
    {
        ArgumentNullException.ThrowIfNull(selection);
        ArgumentNullException.ThrowIfNull(list);
        var words = rayWords[ray];
        if (preparedFor != selection._FirstIndex || words.Count != list.Count)
        {
            Prepare(selection);
        }

        return words[position];
    }

    private void Prepare(GP_Selection selection)
    {
        preparedFor = selection._FirstIndex;
        for (var direction = Direction.ToLeft; direction <= Direction.ToBottomRight; direction++)
        {
            var words = rayWords[(int)direction];
            words.Clear();
            word.Clear();
            word.Append(selection.LetterOf(preparedFor));
            foreach (var entry in selection.ListOf(direction)!)
            {
                word.Append(selection.LetterOf(entry));
                words.Add(word.ToString());
            }
        }
    }
}
