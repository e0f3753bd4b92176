using System.Collections;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Ads;
using WordSearch.Game.Progress;

namespace WordSearch.Game.Shell;

/// <summary>
/// The two answers of the rating prompt. Either pushes the rating counter back below the prompt's
/// threshold: a yes by 300 steps at a time (about 300 starts until the next chance), a no by 70. A
/// yes then opens the game's page: on a desktop, where no store handles the phone's store link, the
/// web page named in the configuration beside the ad units; when nothing can open it, the player is
/// told so, with the address.
/// </summary>
public sealed class RateGameButton : Component
{
    public const string StoreLinkPrefix = "market://details?id=";
    public const int PromptThreshold = 5;
    public const int StepAfterYes = 300;
    public const int StepAfterNo = 70;
    public const string LinkNoticeKind = "LinkNotOpened";
    public const string LinkNoticePrefix = "Nothing on this computer could open the game's page: ";

    /// <summary>The application's identifier in the store (authored with the screen).</summary>
    public string _ApplicationIdentifier = string.Empty;

    /// <summary>The game's web page; unset, it is read from the configuration beside the ad units.</summary>
    public string? _GamePage;

    /// <summary>How the page is opened.</summary>
    public IStoreLinkOpener _StoreLinkOpener = DesktopStoreLinkOpener.Instance;

    /// <summary>The phone's store page of the application.</summary>
    public string StoreLink => StoreLinkPrefix + _ApplicationIdentifier;

    /// <summary>What a yes opens here: the store page on a phone, the game's web page anywhere else.</summary>
    public string LinkToOpen => OperatingSystem.IsAndroid() ? StoreLink : GamePage;

    public string GamePage => _GamePage ?? (Persistent_AdsManager.Instance?.GameNames ?? UtilGameNames.Load(UtilGameNames.DefaultPath)).GamePage;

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

        var link = LinkToOpen;
        if (string.IsNullOrWhiteSpace(link))
        {
            Log.Error("RateGameButton: the game's page is not configured; nothing is opened");
            PlayerNotice.TellOnce(LinkNoticeKind, "The game's page is not set in this copy of the game.");
            return;
        }

        StartRoutine(TellWhenNotOpened(link, _StoreLinkOpener.Open(link)));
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

    /// <summary>Waits, frame by frame, for the opener's answer; a failure is told on screen.</summary>
    private static IEnumerator TellWhenNotOpened(string link, Task<bool> opening)
    {
        while (!opening.IsCompleted)
        {
            yield return null;
        }

        if (!opening.IsCompletedSuccessfully || !opening.Result)
        {
            PlayerNotice.TellOnce(LinkNoticeKind, LinkNoticePrefix + link);
        }
    }
}
