using WordSearch.Game.Common;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// A game of a difficulty from the shared random source, with its words from the general list, from a
/// category, or from a category the game draws itself ("Surprise me"). Its win counts in the statistics;
/// "Play Again" opens another of the same difficulty and words.
/// </summary>
public sealed class PlainGame : GameKind
{
    public PlainGame(GameMode difficulty, string? category, bool surprise)
        : base(difficulty)
    {
        Category = surprise ? null : category;
        Surprise = surprise;
    }

    /// <summary>The chosen category, or null for the general word list or a drawn one.</summary>
    public string? Category { get; }

    /// <summary>The game draws its own category.</summary>
    public bool Surprise { get; }

    public override string PlayAgainScene => UtilNames.Scene_GamePlay;

    /// <summary>The game the settings describe: their difficulty and their choice of words.</summary>
    public static PlainGame FromSettings(Persistent_GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new PlainGame(settings._GameMode, settings._Category, settings._SurpriseCategory);
    }

    public override void DrawBoard(GameController game)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.DrawWords(Category, Surprise);
    }

    public override string Label(GameController game) => game?._wordsToSearch?._Category ?? string.Empty;

    /// <summary>
    /// Besides the record, the settings learn this game's words, also when it was resumed from an
    /// earlier run, so that "Play Again" opens another like it; a drawn category is followed by another drawn one.
    /// </summary>
    public override List<GameWinData> RecordWin(GameController game, out int position)
    {
        var rows = RecordInPlayerRecord(game, null, out position);
        if (Persistent_GameSettings.Instance is { } settings)
        {
            settings.SetGameMode(game._GameMode, false);
            if (!Surprise)
            {
                var category = game._wordsToSearch?._Category;
                settings.SetTheme(string.IsNullOrEmpty(category) ? null : category, false);
            }
        }

        return rows;
    }

    public override void Resumed(Persistent_GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetGameMode(Difficulty, false);
    }

    public override void PrepareToPlayAgain(Persistent_GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetContinuePreviousGame(false);
    }
}
