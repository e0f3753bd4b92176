using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Progress;

namespace WordSearch.Game.Shell;

/// <summary>What the next gameplay screen is to play: the difficulty, whether to resume the saved game, and the daily-challenge slot.</summary>
public sealed class Persistent_GameSettings : PersistentService<Persistent_GameSettings>
{
    public GameMode _GameMode;
    public bool _ContinuePreviousGame;
    public bool _ExitAfterWon;
    public bool _IsDailyChallenge;
    public int _DailyChallenge_index;
    public DailyChallengeData _DailyChallengeData = new();

    /// <summary>The theme of the next new game: a category name, or null for the general word list.</summary>
    public string? _Category;

    /// <summary>The next new game draws its own category ("Surprise me"); it wins over <see cref="_Category"/>.</summary>
    public bool _SurpriseCategory;

    /// <summary>
    /// The kind of the next game, or of the last one played, when a screen of its own chose it (a daily
    /// puzzle, a puzzle of the player's own); null for a plain game, which the difficulty and the theme describe.
    /// </summary>
    public GameKind? Kind { get; private set; }

    /// <summary>A plain game is chosen this way, so choosing it also ends another kind's turn.</summary>
    public void SetGameMode(GameMode mode, bool isDailyChallenge)
    {
        _GameMode = mode;
        _IsDailyChallenge = isDailyChallenge;
        Kind = null;
    }

    /// <summary>The next game is of this kind, on its difficulty's board.</summary>
    public void SetKind(GameKind kind, bool isDailyChallenge)
    {
        ArgumentNullException.ThrowIfNull(kind);
        SetGameMode(kind.Difficulty, isDailyChallenge);
        Kind = kind;
    }

    /// <summary>The next game as the settings describe it: the chosen kind, or a plain game of the difficulty and theme.</summary>
    public GameKind NextGame() => Kind ?? PlainGame.FromSettings(this);

    /// <summary>By the lower-case key of a difficulty; anything else means no difficulty and no daily challenge.</summary>
    public void SetGameMode(string? mode, bool isDailyChallenge)
    {
        var parsed = (mode ?? string.Empty).ToLowerInvariant() switch
        {
            "easy" => GameMode.Easy,
            "medium" => GameMode.Medium,
            "hard" => GameMode.Hard,
            "extreme" => GameMode.Extreme,
            _ => GameMode.None,
        };

        SetGameMode(parsed, parsed != GameMode.None && isDailyChallenge);
    }

    /// <summary>The words of the next new game: a category, a category of the game's choosing, or neither.</summary>
    public void SetTheme(string? category, bool surprise)
    {
        _Category = surprise ? null : category;
        _SurpriseCategory = surprise;
    }

    public GameMode GetGameModeEnum() => _GameMode;

    /// <summary>The display name of the stored difficulty, or the empty text when none is chosen.</summary>
    public string GetGameMode() => IsPlayable(_GameMode) ? _GameMode.ToString() : string.Empty;

    public string GetEnumParsedString(GameMode gameMode) => IsPlayable(gameMode) ? gameMode.ToString() : "NoMode";

    public void SetContinuePreviousGame(bool set) => _ContinuePreviousGame = set;

    public bool GetContinuePreviousGame() => _ContinuePreviousGame;

    /// <summary>Leaving after a win never resumes the game just won.</summary>
    public void SetExitAfterWon(bool set)
    {
        _ExitAfterWon = set;
        _ContinuePreviousGame = false;
    }

    public bool GetExitAfterWon() => _ExitAfterWon;

    public bool IsDailyChallengeMode() => _IsDailyChallenge;

    public void SetDailyChallengeIndexAndData(int index, DailyChallengeData dailyChallengeData)
    {
        _DailyChallenge_index = index;
        _DailyChallengeData = dailyChallengeData;
    }

    public void SetDailyChallengeData(DailyChallengeData dailyChallengeData) => _DailyChallengeData = dailyChallengeData;

    public int GetDailyChallengeIndex() => _DailyChallenge_index;

    public DailyChallengeData GetDailyChallengeData() => _DailyChallengeData;

    /// <summary>
    /// A run begins with no difficulty chosen and nothing to resume, whatever the template holds. This
    /// is done at creation rather than at the first frame, so that nothing stored in between is lost.
    /// </summary>
    protected override void OnServiceCreate()
    {
        _GameMode = GameMode.None;
        _ContinuePreviousGame = false;
    }

    private static bool IsPlayable(GameMode mode) => mode is >= GameMode.Easy and <= GameMode.Extreme;
}
