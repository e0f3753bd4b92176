using System.Globalization;
using System.Text;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Access;
using WordSearch.Game.Common;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Settings;
using WordSearch.Game.Themes;
using WordSearch.Game.WordContent;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// The words of the current game: drawn and placed for a new game, taken over from the saved game on
/// a resume, shown as a list with the found ones struck through in the theme colour, and the check of
/// every word the player selects, forwards and backwards.
/// </summary>
public sealed class WordsToSearch : Component
{
    /// <summary>The shortest word a game holds.</summary>
    public const int MinWordLetters = 3;

    /// <summary>The list never shrinks its letters below this when it has many words to show.</summary>
    public const float MinListFontSize = 24f;

    public UiText? TxtWordsToSearch;
    public PlaceWordsInGrid? _PlaceWordsInGrid;
    public UiText? txtCategory;

    /// <summary>Scrolls the list when it holds more lines than its room; a word just found or hinted is scrolled into view.</summary>
    public WordListScroll? Scroll;
    public List<string> Words = [];
    public List<string> WordsFound = [];

    /// <summary>Raised each time the list is shown anew: a new or resumed game, a word found.</summary>
    public event Action? ListChanged;
    public int _Rows;
    public int _Columns;
    public string? _Category;
    public bool switchingColors;
    public float timeSC;
    public float duration = UtilValues.ColorChangeLerpDuration;

    /// <summary>The strength of a found word's theme-coloured mark in the list (full in the high-contrast theme).</summary>
    public const float FoundMarkStrength = 0.4f;

    // The list's authored letter size, the largest it is ever shown at.
    private float listFontSize;

    // The words a hint points at, shown in the full theme colour until found.
    private readonly List<string> lit = [];

    /// <summary>How long the strike takes to sweep across a word just found.</summary>
    public const float SweepSeconds = 0.3f;

    // The word just found, whose strike sweeps in, and how far it has come.
    private string? sweeping;
    private float sweepAge;

    // The word to scroll into view once the list is shown anew, and where it starts in the list's text.
    private string? reveal;
    private int revealAt = -1;

    public void CreateWords(GameMode gameMode) => DrawWords(gameMode, category: null);

    /// <summary>
    /// The same from one random category. A category whose fitting words cannot reach the budget
    /// stops once every one of them has been drawn.
    /// </summary>
    public void CreateWordsWithCategory(GameMode gameMode)
    {
        CreateWordsWithCategory(gameMode, CategorizedWordsListData.GetRandomCategory());
    }

    /// <summary>
    /// The same from the category the player chose. A name that is no category falls back to a random
    /// one, with a log line, so a game always has words.
    /// </summary>
    public void CreateWordsWithCategory(GameMode gameMode, string category)
    {
        if (!CategorizedWordsListData.Categories.Contains(category))
        {
            Log.Warning($"WordsToSearch -> CreateWordsWithCategory: \"{category}\" is not a category; one is drawn instead");
            category = CategorizedWordsListData.GetRandomCategory();
        }

        _Category = category;
        SetCategoryText();
        DrawWords(gameMode, _Category);
    }

    /// <summary>A resumed game: its lists and category are taken over as they are; nothing is placed.</summary>
    public void SetWords(List<string> words, List<string> wordsFound, string? category)
    {
        Words = words ?? [];
        WordsFound = wordsFound ?? [];
        _Category = category;
        UpdateText();
        if (txtCategory is not null)
        {
            txtCategory.Text = string.IsNullOrEmpty(category) ? string.Empty : category;
        }
    }

    public int GetMaxLettersPerGrid() => Math.Min(_Rows, _Columns);

    /// <summary>Places the words; those that found no place leave the game and the list is shown again.</summary>
    public void AddWordsInGrid()
    {
        if (_PlaceWordsInGrid is null)
        {
            Log.Error("WordsToSearch -> AddWordsInGrid: there is no word placement to hide the words");
            return;
        }

        _PlaceWordsInGrid.AddWordsToGrid(Words);
        var removed = _PlaceWordsInGrid.GetWordsToRemove();
        if (removed.Count == 0)
        {
            return;
        }

        foreach (var word in removed)
        {
            Words.Remove(word);
        }

        SetWordsToSearchTextField();
    }

    public void SetWordsToSearchTextField() => SetListText(string.Join(" ", Words));

    /// <summary>The list with the found words struck through in the theme colour at 40 % alpha.</summary>
    public void UpdateText()
    {
        var mark = "<color=#" + MarkColorDigits() + "><s>";
        var text = new StringBuilder();
        foreach (var word in Words)
        {
            if (text.Length > 0)
            {
                text.Append(' ');
            }

            var foundAt = WordsFound.IndexOf(word);
            if (foundAt >= 0)
            {
                text.Append(PerWord() ? "<color=#" + WordColourDigits(foundAt) + "><s>" : mark);
                if (word == sweeping && TxtWordsToSearch is not null)
                {
                    TxtWordsToSearch.SweepStart = text.Length;
                }

                NoteReveal(word, text.Length);
                text.Append(word).Append("</s></color>");
            }
            else if (lit.Contains(word))
            {
                text.Append("<color=#").Append(LitColorDigits()).Append('>');
                NoteReveal(word, text.Length);
                text.Append(word).Append("</color>");
            }
            else
            {
                NoteReveal(word, text.Length);
                text.Append(word);
            }
        }

        SetListText(text.ToString());
        if (reveal is not null && revealAt >= 0)
        {
            Scroll?.Reveal(revealAt);
        }

        reveal = null;
        revealAt = -1;
    }

    /// <summary>The words shown lit in the list (a hint's words); the list is drawn again only when they change.</summary>
    public void SetLit(IReadOnlyList<string> words)
    {
        ArgumentNullException.ThrowIfNull(words);
        if (lit.SequenceEqual(words))
        {
            return;
        }

        var fresh = words.FirstOrDefault(w => !lit.Contains(w));
        lit.Clear();
        lit.AddRange(words);
        reveal = fresh;
        UpdateText();
    }

    // Where the word to scroll into view starts in the list's text, past its marks.
    private void NoteReveal(string word, int at)
    {
        if (word == reveal)
        {
            revealAt = at;
        }
    }

    /// <summary>The words lit in the list now.</summary>
    public IReadOnlyList<string> Lit => lit;

    /// <summary>The kind's line (the category, the day or the puzzle's title); the screen makes room for it anew.</summary>
    public void ShowKindLabel(string label)
    {
        label ??= string.Empty;
        if (txtCategory is null || string.Equals(txtCategory.Text, label, StringComparison.Ordinal))
        {
            return;
        }

        txtCategory.Text = label;
        ListChanged?.Invoke();
    }

    public void SetCategoryText()
    {
        if (txtCategory is not null)
        {
            txtCategory.Text = _Category ?? string.Empty;
        }
    }

    /// <summary>
    /// The word check. The texts alone decide: any run of cells that spells a listed word not yet
    /// found counts, read either way. With the last word the end of the game is announced before the
    /// verdict.
    /// </summary>
    public void OnWordSelected(string word)
    {
        var found = FindListedWord(word);
        if (found is null)
        {
            EventsWordSearch.OnWordSelectedIsCorrectMethod(false);
            return;
        }

        WordsFound.Add(found);

        // Its strike sweeps across it, unless the player asked for less motion.
        sweeping = Settings.MotionPreference.IsReduced ? null : found;
        sweepAge = 0f;
        if (TxtWordsToSearch is not null)
        {
            TxtWordsToSearch.SweepStart = -1;
            TxtWordsToSearch.SweepShare = sweeping is null ? 1f : 0f;
        }

        reveal = found;
        UpdateText();
        if (WordsFound.Count == Words.Count)
        {
            EventsGeneral.OnGameIsFinishedMethod();
        }

        EventsWordSearch.OnWordSelectedIsCorrectMethod(true);
    }

    /// <summary>The found words take the new theme colour when the other elements' fade has ended.</summary>
    public void SwitchColors()
    {
        timeSC = 0f;
        switchingColors = true;
    }

    public List<string> GetWordsToSearch() => Words;

    public List<string> GetWordsFound() => WordsFound;

    public string? GetSelectedCategory() => _Category;

    /// <summary>Eight upper-case hex digits RRGGBBAA, each channel times 255 and truncated.</summary>
    internal static string ColorDigits(Color color) =>
        string.Create(CultureInfo.InvariantCulture, $"{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}{Channel(color.A):X2}");

    protected override void OnCreate()
    {
        Words.Clear();
        listFontSize = TxtWordsToSearch?.FontSize ?? 0f;
    }

    protected override void OnEnable()
    {
        EventsWordSearch.OnWordSelected += OnWordSelected;
        ColorEvents.OnChangeColorTheme += SwitchColors;
        UiText.TextScaleChanged += FitListText;
    }

    protected override void OnFrame(float deltaTime)
    {
        if (sweeping is not null && TxtWordsToSearch is { } list)
        {
            sweepAge += deltaTime;
            list.SweepShare = sweepAge / SweepSeconds;
            if (sweepAge >= SweepSeconds)
            {
                sweeping = null;
                list.SweepStart = -1;
            }
        }

        if (!switchingColors)
        {
            return;
        }

        // The same frame count as the other elements' fades, which show their end colour in the frame
        // after their progress reaches 1.
        if (timeSC < 1f)
        {
            timeSC += deltaTime / MotionPreference.FadeSeconds(duration);
        }
        else
        {
            UpdateText();
            switchingColors = false;
        }
    }

    protected override void OnDisable()
    {
        EventsWordSearch.OnWordSelected -= OnWordSelected;
        ColorEvents.OnChangeColorTheme -= SwitchColors;
        UiText.TextScaleChanged -= FitListText;
    }

    private static int Channel(float value) => (int)(Math.Clamp(value, 0f, 1f) * 255f);

    private void DrawWords(GameMode gameMode, string? category)
    {
        (_Rows, _Columns) = GridHelper.GetGridSize(gameMode);
        var budget = GridHelper.GetMaxWordLetters(gameMode);
        var maxLetters = GetMaxLettersPerGrid();
        if (category is null)
        {
            WordsListData.AddRandomWords(Words, budget, maxLetters, MinWordLetters);
        }
        else
        {
            var available = CountFittingWords(category, maxLetters);
            var letters = 0;
            while (letters < budget && Words.Count < available)
            {
                string word;
                do
                {
                    word = CategorizedWordsListData.GetRandomWord(category, maxLetters, MinWordLetters);
                }
                while (Words.Contains(word));

                Words.Add(word);
                letters += word.Length;
            }
        }

        SetWordsToSearchTextField();
        AddWordsInGrid();
    }

    // The distinct words of the category that a draw within the bounds can yield, as drawn.
    private static int CountFittingWords(string category, int maxLetters)
    {
        var distinct = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in CategorizedWordsListData.GetWordsFromCategory(category))
        {
            var word = CategorizedWordsListData.NormalizeWord(entry);
            if (word.Length >= MinWordLetters && word.Length <= maxLetters)
            {
                distinct.Add(word.ToUpperInvariant());
            }
        }

        return distinct.Count;
    }

    private string? FindListedWord(string word)
    {
        if (string.IsNullOrEmpty(word))
        {
            return null;
        }

        if (Words.Contains(word) && !WordsFound.Contains(word))
        {
            return word;
        }

        var chars = word.ToCharArray();
        Array.Reverse(chars);
        var reversed = new string(chars);
        return Words.Contains(reversed) && !WordsFound.Contains(reversed) ? reversed : null;
    }

    private string MarkColorDigits()
    {
        var colors = Persistent_ColorsManager.Instance;

        // The high-contrast theme keeps found words as readable as the rest: its mark is the full theme colour.
        var strength = Persistent_PlayerSettings.Instance?.ActiveTheme == Persistent_PlayerSettings.HighContrastTheme ? 1f : FoundMarkStrength;
        var mark = colors?.GetColorBasedOnType(ColorUiType.ThemeColor, strength)
            ?? (TxtWordsToSearch?.Color ?? Color.White).WithAlpha(strength);
        return ColorDigits(mark);
    }

    private static bool PerWord() => Persistent_PlayerSettings.Instance?.Access.WordColours == WordColourChoice.ColourPerWord;

    /// <summary>The found word's own colour, made readable on the page.</summary>
    private string WordColourDigits(int foundAt)
    {
        var colors = Persistent_ColorsManager.Instance;
        var page = colors?.Background ?? Color.White;
        var ink = colors?.TextMain ?? Color.Black;
        return ColorDigits(WordPalette.ListColour(foundAt, page, ink));
    }

    private string LitColorDigits()
    {
        var colors = Persistent_ColorsManager.Instance;
        var color = colors?.GetColorBasedOnType(ColorUiType.ThemeColor, 1f) ?? TxtWordsToSearch?.Color ?? Color.White;
        return ColorDigits(color);
    }

    // Long lists (the larger grids hold forty words and more) shrink their letters to stay in their box.
    private void SetListText(string text)
    {
        if (TxtWordsToSearch is null)
        {
            return;
        }

        TxtWordsToSearch.Text = text;
        FitListText();
        ListChanged?.Invoke();
    }

    /// <summary>
    /// A wrapped list takes its full size again, then, at the usual text size, steps down until it fits
    /// its box (a list in columns fits itself). At a larger text size it keeps the player's size and
    /// scrolls instead.
    /// </summary>
    public void FitListText()
    {
        if (TxtWordsToSearch is null || listFontSize <= 0f || !TxtWordsToSearch.WordWrap || Runtime is null)
        {
            return;
        }

        var height = TxtWordsToSearch.Rect.Height;
        var size = listFontSize;
        TxtWordsToSearch.FontSize = size;
        if (UiText.TextScale > 1f)
        {
            return;
        }

        while (size > MinListFontSize && TxtWordsToSearch.PreferredHeight > height)
        {
            size = MathF.Max(MinListFontSize, size - 2f);
            TxtWordsToSearch.FontSize = size;
        }
    }
}
