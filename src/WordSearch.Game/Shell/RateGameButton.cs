using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Progress;

namespace WordSearch.Game.Shell;

/// <summary>
/// The two answers of the rating prompt. Either pushes the rating counter back below the prompt's
/// threshold: a yes by 300 steps at a time (about 300 starts until the next chance), a no by 70.
/// </summary>
public sealed class RateGameButton : Component
{
    public const string StoreLinkPrefix = "market://details?id=";
    public const int PromptThreshold = 5;
    public const int StepAfterYes = 300;
    public const int StepAfterNo = 70;

    /// <summary>The application's identifier in the store (authored with the screen).</summary>
    public string _ApplicationIdentifier = string.Empty;

    /// <summary>How the store page is opened.</summary>
    public IStoreLinkOpener _StoreLinkOpener = DesktopStoreLinkOpener.Instance;

    public string StoreLink => StoreLinkPrefix + _ApplicationIdentifier;

    public void OnRateGame_Yes()
    {
        if (!LowerCounter(StepAfterYes))
        {
            return;
        }

        if (string.IsNullOrWhiteSpace(_ApplicationIdentifier))
        {
            Log.Error("RateGameButton: the application identifier is not set; the store page is not opened");
            return;
        }

        _StoreLinkOpener.Open(StoreLink);
    }

    public void OnRateGame_No() => LowerCounter(StepAfterNo);

    private static bool LowerCounter(int step)
    {
        if (Persistent_PlayerData.Instance is not { } player)
        {
            Log.Error("RateGameButton: the player record does not exist");
            return false;
        }

        while (player.CounterRateus > PromptThreshold)
        {
            player.CounterRateus -= step;
        }

        player.SavePlayerData();
        return true;
    }
}
