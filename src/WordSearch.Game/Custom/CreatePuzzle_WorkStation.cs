using System.Globalization;
using System.Text;
using WordSearch.Engine.Core;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Custom;

/// <summary>
/// The create screen's conductor: the title and words fields, checked as the player types; the grid
/// size; Play, Save and Share; a word list dropped on the window; a puzzle code pasted into the
/// words; the short list of custom times; the back key and the menu button.
/// </summary>
public sealed class CreatePuzzle_WorkStation : Component
{
    /// <summary>The most characters the words field holds (sixty long words and their separators).</summary>
    public const int MaxWordsText = 2000;

    /// <summary>Problems listed under the words at once; the rest are counted.</summary>
    public const int StatusLines = 3;

    public UiTextField? TitleField;
    public UiTextField? WordsField;
    public UiText? StatusText;

    /// <summary>Shown while a refused entry would make words that fit, split at its spaces.</summary>
    public ScreenObject? SplitButton;
    public UiText? SizeLabel;
    public UiText? TimesText;
    public CustomMessage? Message;
    public CustomListDialog? ListsDialog;
    public CustomListDialog? OpenDialog;
    public CustomDialog? CodeDialog;
    public UiTextField? CodeField;
    public UiText? CodeMessage;
    public CustomDialog? PrintDialog;
    public UiText? PrintMessage;
    public UiText? PaperLabel;
    public UiText? AnswersLabel;
    public UiText? SourceLabel;

    /// <summary>The row of the choice between the words and the game in progress, shown only while a game is saved.</summary>
    public ScreenObject? SourceRow;

    /// <summary>The paper to print on: the region's own until the player picks the other.</summary>
    public PaperSize Paper = Papers.ForSystem();

    /// <summary>Print a second page with each word's line drawn over the grid.</summary>
    public bool AnswerKey = true;

    /// <summary>Print the game in progress (as last saved) rather than the words above.</summary>
    public bool PrintGameInProgress;
    public SceneLoader? _sceneLoader;

    /// <summary>The grid the words are checked for and played on.</summary>
    public GameMode Size = GameMode.Easy;

    /// <summary>The seed of the board shown by Share and played by Play, kept while the player edits.</summary>
    public uint Seed;

    private string note = string.Empty;
    private WordListCheck check = new([], []);

    public WordListCheck Check => check;

    /// <summary>The puzzle the fields describe now.</summary>
    public CustomPuzzle CurrentPuzzle() => new(PuzzleCode.TrimTitle(TitleField?.Text), check.Words, Size, Seed);

    public void OnClick_Size()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        Size = Size >= GameMode.Extreme ? GameMode.Easy : Size + 1;
        Revalidate();
    }

    public void OnClick_Play()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        PlayCurrent();
    }

    /// <summary>Plays the words of the fields, after saying which words did not fit, if any.</summary>
    public void PlayCurrent()
    {
        if (!HasWords())
        {
            return;
        }

        var puzzle = CurrentPuzzle();
        var board = puzzle.Generate();
        if (board.Missing.Count == 0)
        {
            Play(puzzle);
            return;
        }

        var count = board.Missing.Count;
        var body = string.Format(CultureInfo.InvariantCulture, "{0} {1} not fit: try a larger grid.\n{2}", count, count == 1 ? "word did" : "words did", string.Join(", ", board.Missing));
        Message?.Ask("Not every word fits", body, "Play Anyway", () => Play(puzzle), "Back");
    }

    /// <summary>Plays the puzzle, after asking when it would replace a game in progress.</summary>
    public void Play(CustomPuzzle puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        if (ActiveGameData.CanResume())
        {
            Message?.Ask("Game in progress", "Your unfinished game will be replaced by this puzzle.", "Play", () => Go(puzzle), "Back");
            return;
        }

        Go(puzzle);
    }

    public void OnClick_Save()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (!HasWords())
        {
            return;
        }

        var puzzle = CurrentPuzzle();
        var kept = KeptPuzzles.Load();
        KeptPuzzles.Keep(kept, new KeptList { Title = puzzle.ShownTitle, Words = CustomWords.Entries(WordsField?.Text ?? string.Empty), Size = Size });
        SetNote(KeptPuzzles.Save(kept)
            ? "Kept in My Lists as \"" + puzzle.ShownTitle + "\"."
            : "The list could not be kept: the game's folder can't be written.");
    }

    /// <summary>Splits every refused entry that holds spaces, and whose parts each fit, into its words.</summary>
    public void OnClick_Split()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (WordsField is null || !check.CanSplit)
        {
            return;
        }

        var before = check.Words.Count;
        WordsField.Text = CustomWords.SplitAtSpaces(WordsField.Text, Size);
        Revalidate();
        var added = check.Words.Count - before;
        SetNote(string.Format(CultureInfo.InvariantCulture, "Split at the spaces: {0} more {1}.", added, added == 1 ? "word" : "words"));
    }

    public void OnClick_Share()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (!HasWords())
        {
            return;
        }

        var code = PuzzleCode.Encode(CurrentPuzzle());
        Copy(code);
        Message?.Ask("Code copied", "The puzzle's code is on the clipboard. Whoever plays it gets this very board.", "Copy", () =>
        {
            Copy(code);
            SetNote("The puzzle's code is on the clipboard.");
        }, "Close", detail: PuzzleCode.Grouped(code));
    }

    private void Copy(string code) => Runtime?.Clipboard.SetText(code);

    /// <summary>The kept lists: a press on one edits it, its round buttons play or delete it (after asking).</summary>
    public void OnClick_Lists()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        ShowLists(0);
    }

    /// <summary>The .txt word lists of the player's folder; a press on one reads it into the words.</summary>
    public void OnClick_Open()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        var folder = PlayerFolder.Ensure() ?? PlayerFolder.Path;
        var files = TextLists.Files(folder);
        var body = files.Count == 0
            ? "No word lists yet. Put .txt files (one word a line) in " + folder
            : "Word lists in " + folder;
        OpenDialog?.Show(body, files.ConvertAll(f => (Path.GetFileNameWithoutExtension(f), string.Empty)), i =>
        {
            OpenDialog.Close();
            LoadTextFile(files[i]);
        });
    }

    /// <summary>The dialog to paste a code into, with the keyboard in its field.</summary>
    public void OnClick_PlayCode()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (CodeMessage is not null)
        {
            CodeMessage.Text = "Paste the code you were given (Ctrl+V), then Play.";
        }

        CodeDialog?.Show();
        CodeField?.Focus();
    }

    /// <summary>Plays the code in the dialog's field, or says there why it can't.</summary>
    public void OnClick_PlayCodeOpen()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        var puzzle = PuzzleCode.Decode(CodeField?.Text, out var error);
        if (puzzle is null)
        {
            if (CodeMessage is not null)
            {
                CodeMessage.Text = error ?? PuzzleCode.Damaged;
            }

            return;
        }

        CodeDialog?.Hide();
        Fill(puzzle);
        Play(puzzle);
    }

    /// <summary>The print dialog: paper, answer key, what to print, and the two ways to save it.</summary>
    public void OnClick_Print()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        var saved = ActiveGameData.GameDataFileExist();
        if (!saved && !HasWords())
        {
            return;
        }

        // With no words above, the only thing to print is the game in progress.
        PrintGameInProgress = saved && (PrintGameInProgress || check.Words.Count == 0);
        SourceRow?.SetActive(saved);
        ShowPrintChoices("Saved into " + PlayerFolder.Path);
        PrintDialog?.Show();
    }

    public void OnClick_Paper()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        Paper = Paper == PaperSize.A4 ? PaperSize.Letter : PaperSize.A4;
        ShowPrintChoices(null);
    }

    public void OnClick_AnswerKey()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        AnswerKey = !AnswerKey;
        ShowPrintChoices(null);
    }

    public void OnClick_PrintSource()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        PrintGameInProgress = !PrintGameInProgress && ActiveGameData.GameDataFileExist();
        ShowPrintChoices(null);
    }

    /// <summary>Saves what is chosen as a PDF; the dialog says where, or why not.</summary>
    public void OnClick_SavePdf()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (Printable(out var problem) is not { } puzzle)
        {
            ShowPrintChoices(problem);
            return;
        }

        PuzzlePrint.SavePdf(puzzle, Paper, AnswerKey, out var message);
        ShowPrintChoices(message);
    }

    /// <summary>Saves what is chosen as PNG images; the dialog says where, or why not.</summary>
    public void OnClick_SavePng()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (Printable(out var problem) is not { } puzzle)
        {
            ShowPrintChoices(problem);
            return;
        }

        PuzzlePrint.SavePng(Runtime?.Pictures, puzzle, Paper, AnswerKey, out var message);
        ShowPrintChoices(message);
    }

    public void OnClick_MainMenu()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        SceneLoader.ToMainMenu(_sceneLoader, this);
    }

    /// <summary>Fills the fields with a puzzle (a code opened, a list kept); the board keeps the puzzle's seed.</summary>
    public void Fill(CustomPuzzle puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        Size = puzzle.Size;
        Seed = puzzle.Seed;
        SetFields(puzzle.Title, string.Join("\n", puzzle.Words));
    }

    /// <summary>Fills the fields with a kept list, on a fresh board.</summary>
    public void Fill(KeptList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        Size = list.Size;
        Seed = NewSeed();
        SetFields(list.Title, string.Join("\n", list.Words));
    }

    /// <summary>Reads a word list file into the words; the file's name becomes the title when there is none.</summary>
    public void LoadTextFile(string path)
    {
        var text = TextLists.Read(path, out var error);
        if (text is null)
        {
            SetNote(error ?? "The file can't be read.");
            return;
        }

        var title = string.IsNullOrWhiteSpace(TitleField?.Text) ? Path.GetFileNameWithoutExtension(path) : TitleField!.Text;
        Seed = NewSeed();
        SetFields(title, text);
        SetNote("Words read from " + Path.GetFileName(path) + ".");
    }

    /// <summary>Opens the puzzle a code holds: filled in and played. False (with the message shown) when the code does not read.</summary>
    public bool OpenCode(string code)
    {
        var puzzle = PuzzleCode.Decode(code, out var error);
        if (puzzle is null)
        {
            Message?.Tell("This code can't be opened", error ?? PuzzleCode.Damaged);
            return false;
        }

        Fill(puzzle);
        Play(puzzle);
        return true;
    }

    /// <summary>The short list of custom times, fastest first.</summary>
    public void ShowTimes()
    {
        if (TimesText is null)
        {
            return;
        }

        var times = KeptPuzzles.Load().Times;
        if (times.Count == 0)
        {
            TimesText.Text = "Your fastest wins of your own puzzles will show here.";
            return;
        }

        var sb = new StringBuilder("Your fastest: ");
        for (var i = 0; i < times.Count; i++)
        {
            if (i > 0)
            {
                sb.Append(" · ");
            }

            sb.Append(FormatTime(times[i].Seconds)).Append(' ').Append(times[i].Title);
        }

        TimesText.Text = sb.ToString();
    }

    /// <summary>Seconds as the timer shows them: m:ss, or h:mm:ss from an hour on.</summary>
    public static string FormatTime(float seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0f, MathF.Floor(seconds)));
        return t.TotalHours >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", (int)t.TotalHours, t.Minutes, t.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", t.Minutes, t.Seconds);
    }

    /// <summary>A seed for a new board, from the engine-wide source (so --seed reproduces it).</summary>
    public static uint NewSeed() => unchecked(((uint)EngineRandom.Range(0, 1 << 16) << 16) | (uint)EngineRandom.Range(0, 1 << 16));

    /// <summary>Checks the words again for the grid and shows what the puzzle will take.</summary>
    public void Revalidate()
    {
        check = CustomWords.Check(WordsField?.Text ?? string.Empty, Size);
        if (SizeLabel is not null)
        {
            SizeLabel.Text = "Grid " + SizeCaption(Size);
        }

        ShowStatus();
    }

    protected override void OnCreate()
    {
        if (TitleField is not null)
        {
            TitleField.TextChanged += Edited;
        }

        if (WordsField is not null)
        {
            WordsField.TextChanged += Edited;
            WordsField.Pasted += OnPasted;
        }

        if (CodeField is not null)
        {
            CodeField.Submitted += OnClick_PlayCodeOpen;
        }
    }

    protected override void OnStart()
    {
        _sceneLoader = SceneLoader.FindFor(this);
        Seed = NewSeed();

        // Back from a custom game: its words on the board that was played, so Share and Print give that
        // board letter for letter ("Play Again" has already asked for a new board).
        if (Persistent_GameSettings.Instance?.Kind is OwnPuzzleGame { Puzzle: { } last })
        {
            Fill(last);
        }

        Revalidate();
        ShowTimes();
    }

    protected override void OnFrame(float deltaTime)
    {
        if (Runtime is not { } runtime)
        {
            return;
        }

        var dropped = runtime.Input.DroppedFiles;
        if (dropped.Count > 0)
        {
            var list = dropped.FirstOrDefault(TextLists.IsTextList);
            if (list is not null)
            {
                LoadTextFile(list);
            }
            else
            {
                SetNote("Only word lists in .txt files can be dropped here.");
            }
        }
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

        if (check.Words.Count == 0)
        {
            problem = "No words yet: type some above to print them.";
            return null;
        }

        return PrintablePuzzle.FromCustom(CurrentPuzzle());
    }

    private void ShowPrintChoices(string? message)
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

        if (message is not null && PrintMessage is not null)
        {
            PrintMessage.Text = message;
        }
    }

    private void ShowLists(int page)
    {
        var kept = KeptPuzzles.Load();
        var lists = kept.Lists;
        var body = lists.Count == 0
            ? "No lists kept yet. Save keeps the words above under their title."
            : "Press a list to edit it; its round buttons play or delete it.";
        var items = lists.ConvertAll(l => (string.IsNullOrWhiteSpace(l.Title) ? CustomPuzzle.DefaultTitle : l.Title, SizeCaption(l.Size)));
        ListsDialog?.Show(
            body,
            items,
            i =>
            {
                ListsDialog.Close();
                Fill(lists[i]);
            },
            i =>
            {
                ListsDialog.Close();
                Fill(lists[i]);
                PlayCurrent();
            },
            i =>
            {
                ListsDialog.Close();
                var title = lists[i].Title;
                var at = ListsDialog.Page;
                Message?.Ask("Delete this list?", "\"" + items[i].Item1 + "\" will be gone for good.", "Delete", () =>
                {
                    var now = KeptPuzzles.Load();
                    now.Lists.RemoveAll(l => string.Equals(l.Title, title, StringComparison.Ordinal));
                    KeptPuzzles.Save(now);
                    ShowLists(at);
                }, "Keep", () => ShowLists(at));
            },
            page);
    }

    /// <summary>A grid's size as players read it: width (columns) by height (rows).</summary>
    private static string SizeCaption(GameMode size)
    {
        var (rows, columns) = GridHelper.GetGridSize(size);
        return string.Create(CultureInfo.InvariantCulture, $"{columns} × {rows}");
    }

    private void Go(CustomPuzzle puzzle)
    {
        CustomGames.Choose(puzzle);
        if (_sceneLoader is not null)
        {
            _sceneLoader.LoadLevel(UtilNames.Scene_GamePlay);
        }
        else
        {
            Runtime?.Scenes.LoadScene(UtilNames.Scene_GamePlay);
        }
    }

    private bool HasWords()
    {
        if (check.Words.Count > 0)
        {
            return true;
        }

        Message?.Tell("No words yet", "Type at least one word of 3 letters or more: one a line, or separated by commas.");
        return false;
    }

    private void OnPasted(string pasted)
    {
        if (!PuzzleCode.LooksLikeCode(pasted))
        {
            return;
        }

        Message?.Ask("A puzzle code", "This looks like a puzzle code. Open the puzzle it holds?", "Open It", () =>
        {
            // The code is no word: it leaves the list before the puzzle is filled in.
            if (WordsField is { } words)
            {
                var at = words.Text.IndexOf(pasted.Trim(), StringComparison.Ordinal);
                if (at >= 0)
                {
                    words.Text = words.Text.Remove(at, pasted.Trim().Length);
                }
            }

            OpenCode(pasted);
        }, "Keep as Words");
    }

    private void SetFields(string title, string words)
    {
        if (TitleField is not null)
        {
            TitleField.Text = title;
        }

        if (WordsField is not null)
        {
            WordsField.Text = words;
        }

        Revalidate();
    }

    private void Edited()
    {
        note = string.Empty;
        Revalidate();
    }

    private void SetNote(string text)
    {
        note = text;
        ShowStatus();
    }

    private void ShowStatus()
    {
        if (StatusText is null)
        {
            return;
        }

        SplitButton?.SetActive(check.CanSplit);
        var summary = check.Summary(StatusLines);
        StatusText.Text = note.Length == 0 ? summary : note + "\n" + summary;
    }
}
