using System.Globalization;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Shell;
using WordSearch.Game.WordContent;

namespace WordSearch.Game.Custom.Print;

/// <summary>
/// The "Print Several" dialog of the create screen: how many new puzzles (1 to 50, typed or stepped
/// with a minus and a plus), their difficulty,
/// their words (any, or a category) and the paper; Save as PDF makes the book, each puzzle with its
/// code under it and all the answer pages at the end, and its text says where the file went, or why not.
/// </summary>
public sealed class BookConductor : Component
{
    public const string Explanation = "New puzzles, each with its code to play it on screen too, and their answer pages at the end.";
    public const string AnyWords = "Words: any";

    public CustomDialog? Dialog { get; set; }

    /// <summary>The single print's dialog, closed while this one is open; the paper is the one both print on.</summary>
    public PrintConductor? Print { get; set; }

    public UiText? MessageText { get; set; }

    /// <summary>The word after the count: "puzzle" or "puzzles".</summary>
    public UiText? CountLabel { get; set; }

    /// <summary>The count, to type: digits only; a number over 50 counts as 50, and leaving the field shows the count in force.</summary>
    public UiTextField? CountField { get; set; }

    public UiText? DifficultyLabel { get; set; }

    public UiText? WordsLabel { get; set; }

    public UiText? PaperLabel { get; set; }

    /// <summary>How many puzzles the book holds.</summary>
    public int Count { get; private set; } = 10;

    public GameMode Difficulty { get; private set; } = GameMode.Medium;

    /// <summary>The category the words come from, or null for any words.</summary>
    public string? Category { get; private set; }

    public PaperSize Paper => Print?.Paper ?? PaperSize.A4;

    public void Open()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        Print?.Dialog?.Hide();
        ShowCount();
        Show(Explanation);
        Dialog?.Show();
    }

    public void Fewer() => Step(-1);

    public void More() => Step(1);

    public void NextDifficulty()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        Difficulty = Difficulty >= GameMode.Extreme ? GameMode.Easy : Difficulty + 1;
        Show(null);
    }

    public void PreviousWords() => StepWords(-1);

    public void NextWords() => StepWords(1);

    public void TogglePaper()
    {
        if (Print is { } print)
        {
            print.Paper = print.Paper == PaperSize.A4 ? PaperSize.Letter : PaperSize.A4;
        }

        Persistent_AudioManager.Instance?.OnPlay_UI();
        Show(null);
    }

    /// <summary>Makes the puzzles and saves them as one PDF; the dialog says where, or why not.</summary>
    public void SavePdf()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        var puzzles = PuzzleBook.Make(Difficulty, Category, Count, CreatePuzzle_WorkStation.NewSeed());
        PuzzlePrint.SaveBookPdf(puzzles, PuzzleBook.BookTitle(Difficulty, Category, Count), Paper, out var message);
        Show(message);
    }

    protected override void OnCreate()
    {
        if (CountField is not null)
        {
            CountField.TextChanged += Typed;
            CountField.FocusChanged += focused =>
            {
                if (!focused)
                {
                    ShowCount();
                }
            };
            CountField.Submitted += ShowCount;
        }
    }

    private void Step(int by)
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        Count = Math.Clamp(Count + by, PuzzleBook.MinCount, PuzzleBook.MaxCount);
        ShowCount();
        Show(null);
    }

    // What is typed counts at once when it is a number of 1 or more; anything but digits is dropped.
    private void Typed()
    {
        if (CountField is not { } field)
        {
            return;
        }

        var digits = string.Concat(field.Text.Where(char.IsAsciiDigit));
        if (digits != field.Text)
        {
            field.Text = digits;
            return;
        }

        if (int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var typed) && typed >= PuzzleBook.MinCount)
        {
            Count = Math.Min(typed, PuzzleBook.MaxCount);
            Show(null);
        }
    }

    private void ShowCount()
    {
        var text = Count.ToString(CultureInfo.InvariantCulture);
        if (CountField is not null && CountField.Text != text)
        {
            CountField.Text = text;
        }
    }

    // Any words, then each category, round and round.
    private void StepWords(int by)
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        var categories = CategorizedWordsListData.Categories;
        var at = Category is null ? -1 : categories.IndexOf(Category);
        var next = ((at + 1 + by + categories.Count + 1) % (categories.Count + 1)) - 1;
        Category = next < 0 ? null : categories[next];
        Show(null);
    }

    private void Show(string? message)
    {
        if (CountLabel is not null)
        {
            CountLabel.Text = Count == 1 ? "puzzle" : "puzzles";
        }

        if (DifficultyLabel is not null)
        {
            DifficultyLabel.Text = "Difficulty: " + Difficulty.ToString();
        }

        if (WordsLabel is not null)
        {
            WordsLabel.Text = Category is null ? AnyWords : "Words: " + Category;
        }

        if (PaperLabel is not null)
        {
            PaperLabel.Text = "Paper: " + Papers.Name(Paper);
        }

        if (message is not null && MessageText is not null)
        {
            MessageText.Text = message;
        }
    }
}
