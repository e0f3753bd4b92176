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
/// words; the short list of custom times; the way home. Each dialog has a conductor of its own
/// (<see cref="ListsConductor"/>, <see cref="OpenConductor"/>, <see cref="CodeConductor"/>, and the
/// print dialog's in <c>Print/</c>), which fills the fields through this one.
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

    /// <summary>The room the status leaves at its right for that button.</summary>
    public float SplitInset;
    public UiText? SizeLabel;
    public UiText? TimesText;
    public CustomMessage? Message;

    private SceneLoader? loader;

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

    public void OnClick_MainMenu()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        SceneLoader.ToMainMenu(loader, this);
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
    }

    protected override void OnStart()
    {
        loader = SceneLoader.FindFor(this);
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

    /// <summary>A grid's size as players read it: width (columns) by height (rows).</summary>
    public static string SizeCaption(GameMode size)
    {
        var (rows, columns) = GridHelper.GetGridSize(size);
        return string.Create(CultureInfo.InvariantCulture, $"{columns} × {rows}");
    }

    private void Go(CustomPuzzle puzzle)
    {
        CustomGames.Choose(puzzle);
        if (loader is not null)
        {
            loader.LoadLevel(UtilNames.Scene_GamePlay);
        }
        else
        {
            Runtime?.Scenes.LoadScene(UtilNames.Scene_GamePlay);
        }
    }

    /// <summary>True when the fields hold a word to play; otherwise the player is told what is missing.</summary>
    public bool HasWords()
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

        // The status gives the button its corner while it shows.
        StatusText.Owner.Rect.Stretch(0f, 0f, check.CanSplit ? SplitInset : 0f, 0f);
        var summary = check.Summary(StatusLines);
        StatusText.Text = note.Length == 0 ? summary : note + "\n" + summary;
    }
}
