using System.Globalization;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Animation;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Ads;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Progress;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Hints;

/// <summary>
/// The hint button of the gameplay screen: shows the hints held ("Hint 2"); pressed, it marks the
/// first cell of a word not yet found, takes one hint and marks the game as helped, so it is no
/// perfect game. With none held it offers a rewarded video that earns one.
/// </summary>
public sealed class HintController : Component
{
    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";

    public GameController? Game;
    public GamePause? Pause;
    public UiText? HintText;

    /// <summary>Makes the mark over a cell; the hint places it in the cells' layout space.</summary>
    public Func<ScreenObject>? MarkTemplate;

    /// <summary>The element the marks are laid in: it shares the cells' layout space and draws over them.</summary>
    public ScreenObject? MarksContainer;

    /// <summary>Offers a video for a hint when none is held.</summary>
    public UiAnimator? MsgNoHints;

    public UiText? NoHintsLabel;

    public const string NoHintsText = "You have no hints left. Watch a short video to earn one?";
    public const string NoRewardText = "The video ended early, so no hint this time. Try again?";

    private readonly List<(string Word, ScreenObject Mark)> marks = [];
    private RewardedOffer? offer;
    private readonly List<string> litNow = [];

    /// <summary>The word whose first cell was marked last, or null.</summary>
    public string? HintedWord { get; private set; }

    /// <summary>The hint button: a hint when one is held, otherwise the offer of a video.</summary>
    public void OnClick_Hint()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (Game is not { BoardIsCompleted: false } game || Pause is { IsPaused: true })
        {
            return;
        }

        if (Persistent_PlayerData.Instance is not { } player)
        {
            Log.Error("HintController: the player record does not exist; no hint can be given");
            return;
        }

        if (player.HintsAvailable <= 0)
        {
            if (NoHintsLabel is not null)
            {
                NoHintsLabel.Text = NoHintsText;
            }

            MsgNoHints?.SetTrigger(OpenTrigger);
            return;
        }

        if (NextHint(game) is not { } hint)
        {
            return;
        }

        player.RemoveHints(1);
        game.MarkHintUsed();
        PlaceMark(hint.Word, game.grid_squares[hint.Cell]);
        HintedWord = hint.Word;
        ShowCount();
    }

    public void OnClick_WatchForHint()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        offer ??= new RewardedOffer(RewardedAdVideoType.Hint_gp, OnHintEarned, OnNoHint);
        offer.Request();
    }

    /// <summary>
    /// The word to hint and the cell it starts in: the first listed word not found yet, without a mark
    /// already, whose letters can be read from a cell along a straight line; null when there is none.
    /// </summary>
    public (string Word, int Cell)? NextHint(GameController game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (game._wordsToSearch is not { } words)
        {
            return null;
        }

        var letters = game.grid_squares_script.ConvertAll(s => s._Letter ?? string.Empty);
        var (rows, columns) = GridHelper.GetGridSize(game._GameMode);
        if (letters.Count != rows * columns)
        {
            return null;
        }

        foreach (var word in words.Words)
        {
            if (words.WordsFound.Contains(word) || marks.Exists(m => m.Word == word))
            {
                continue;
            }

            if (FirstCell(letters, rows, columns, word) is int cell)
            {
                return (word, cell);
            }
        }

        return null;
    }

    /// <summary>The words whose mark is showing, in the order they were hinted.</summary>
    public List<string> MarkedWords() => marks.ConvertAll(m => m.Word);

    /// <summary>The first cell, in grid order, from which the word reads along one of the eight directions.</summary>
    public static int? FirstCell(IReadOnlyList<string> letters, int rows, int columns, string word) =>
        WordRun.Find(letters, rows, columns, word)?.First;

    protected override void OnStart()
    {
        Game ??= Owner.GetComponent<GameController>();
        Pause ??= Owner.GetComponent<GamePause>();
        if (Game is { } game)
        {
            // The saved game keeps the marks that show.
            game.HintedWords = MarkedWords;
        }

        ShowCount();
    }

    /// <summary>
    /// H (Y on a pad) asks for a hint as the button does. A resumed game's marks come back (paid for
    /// already); a mark goes once its word is found; the hinted words flash in the list while their
    /// mark pulses, then stay lit until found.
    /// </summary>
    protected override void OnFrame(float deltaTime)
    {
        if (Runtime is { Input: { IsTextFieldFocused: false } input } && input.WasPressed(InputKey.H))
        {
            input.Consume(new KeyPress(InputKey.H, KeyModifiers.None));
            OnClick_Hint();
        }

        if (Game is not { } game || game._wordsToSearch is not { } words)
        {
            return;
        }

        if (game.RestoredHints is { } restored)
        {
            game.RestoredHints = null;
            Restore(game, restored);
        }

        var found = words.WordsFound;
        for (var i = marks.Count - 1; i >= 0; i--)
        {
            if (found.Contains(marks[i].Word))
            {
                marks[i].Mark.Destroy();
                marks.RemoveAt(i);
            }
        }

        litNow.Clear();
        foreach (var (word, mark) in marks)
        {
            if (mark.GetComponent<HintMark>() is not { IsPulsing: true } pulse || pulse.FlashOn)
            {
                litNow.Add(word);
            }
        }

        words.SetLit(litNow);
    }

    protected override void OnDisable()
    {
        offer?.Cancel();
        offer = null;
    }

    private void Restore(GameController game, List<string> words)
    {
        var letters = game.grid_squares_script.ConvertAll(c => c._Letter ?? string.Empty);
        var (rows, columns) = GridHelper.GetGridSize(game._GameMode);
        foreach (var word in words)
        {
            if (!marks.Exists(m => m.Word == word) && FirstCell(letters, rows, columns, word) is int cell && cell < game.grid_squares.Count)
            {
                PlaceMark(word, game.grid_squares[cell]);
                HintedWord = word;
            }
        }
    }

    private void PlaceMark(string word, ScreenObject cell)
    {
        if (MarkTemplate is null || MarksContainer is null)
        {
            return;
        }

        var mark = MarkTemplate();
        mark.Rect.AnchorMin = cell.Rect.AnchorMin;
        mark.Rect.AnchorMax = cell.Rect.AnchorMax;
        mark.Rect.Pivot = cell.Rect.Pivot;
        mark.Rect.AnchoredPosition = cell.Rect.AnchoredPosition;
        mark.Rect.SizeDelta = cell.Rect.SizeDelta;
        MarksContainer.AddChild(mark);
        marks.Add((word, mark));
    }

    private void ShowCount()
    {
        if (HintText is not null)
        {
            HintText.Text = string.Create(CultureInfo.InvariantCulture, $"Hint {Persistent_PlayerData.Instance?.HintsAvailable ?? 0}");
        }
    }

    private void OnHintEarned()
    {
        Persistent_PlayerData.Instance?.AddHints(1);
        MsgNoHints?.SetTrigger(CloseTrigger);
        ShowCount();
    }

    private void OnNoHint()
    {
        if (NoHintsLabel is not null)
        {
            NoHintsLabel.Text = NoRewardText;
        }
    }
}
