using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Custom.Print;

/// <summary>
/// The "Print" dialog of the create screen: the paper, the answer page, what to print (the words
/// above, or the game in progress while one is saved), and Save as PDF beside Save as PNG; its text
/// says where the file went, or why not. "Print several" beside them opens the book of new puzzles.
/// </summary>
public sealed class PrintConductor : Component
{
    public const string NothingYet = "No words yet: type some above to print them, or print several new puzzles.";

    public CreatePuzzle_WorkStation? Station { get; set; }

    public CustomDialog? Dialog { get; set; }

    public UiText? MessageText { get; set; }

    public UiText? PaperLabel { get; set; }

    public UiText? AnswersLabel { get; set; }

    public UiText? SourceLabel { get; set; }

    /// <summary>The row of the choice between the words and the game in progress, shown only while a game is saved.</summary>
    public ScreenObject? SourceRow { get; set; }

    /// <summary>The paper to print on: the region's own until the player picks the other.</summary>
    public PaperSize Paper { get; set; } = Papers.ForSystem();

    /// <summary>Print a second page with each word's line drawn over the grid.</summary>
    public bool AnswerKey { get; set; } = true;

    /// <summary>Print the game in progress (as last saved) rather than the words above.</summary>
    public bool PrintGameInProgress { get; set; }

    public void Open()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (Station is not { } station)
        {
            return;
        }

        // With no words above, the only thing to print is the game in progress, or new puzzles.
        var saved = ActiveGameData.GameDataFileExist();
        PrintGameInProgress = saved && (PrintGameInProgress || station.Check.Words.Count == 0);
        SourceRow?.SetActive(saved);
        ShowChoices(!saved && station.Check.Words.Count == 0 ? NothingYet : "Files go into " + PlayerFolder.Path);
        Dialog?.Show();
    }

    public void TogglePaper()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        Paper = Paper == PaperSize.A4 ? PaperSize.Letter : PaperSize.A4;
        ShowChoices(null);
    }

    public void ToggleAnswerKey()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        AnswerKey = !AnswerKey;
        ShowChoices(null);
    }

    public void ToggleSource()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        PrintGameInProgress = !PrintGameInProgress && ActiveGameData.GameDataFileExist();
        ShowChoices(null);
    }

    /// <summary>Saves what is chosen as a PDF; the dialog says where, or why not.</summary>
    public void SavePdf()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (Printable(out var problem) is not { } puzzle)
        {
            ShowChoices(problem);
            return;
        }

        PuzzlePrint.SavePdf(puzzle, Paper, AnswerKey, out var message);
        ShowChoices(message);
    }

    /// <summary>Saves what is chosen as PNG images; the dialog says where, or why not.</summary>
    public void SavePng()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (Printable(out var problem) is not { } puzzle)
        {
            ShowChoices(problem);
            return;
        }

        PuzzlePrint.SavePng(Runtime?.Pictures, puzzle, Paper, AnswerKey, out var message);
        ShowChoices(message);
    }

    private PrintablePuzzle? Printable(out string problem)
    {
        problem = string.Empty;
        if (PrintGameInProgress)
        {
            var game = PrintablePuzzle.FromSavedGame(ActiveGameData.LoadGameData());
            if (game is null)
            {
                problem = "The game in progress can't be read to print it.";
            }

            return game;
        }

        if (Station is not { } station || station.Check.Words.Count == 0)
        {
            problem = "No words yet: type some above to print them.";
            return null;
        }

        return PrintablePuzzle.FromCustom(station.CurrentPuzzle());
    }

    private void ShowChoices(string? message)
    {
        if (PaperLabel is not null)
        {
            PaperLabel.Text = "Paper: " + Papers.Name(Paper);
        }

        if (AnswersLabel is not null)
        {
            AnswersLabel.Text = AnswerKey ? "Answer page: yes" : "Answer page: no";
        }

        if (SourceLabel is not null)
        {
            SourceLabel.Text = PrintGameInProgress ? "Print: the game in progress" : "Print: the words above";
        }

        if (message is not null && MessageText is not null)
        {
            MessageText.Text = message;
        }
    }
}
