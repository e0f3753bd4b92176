using WordSearch.Engine.Core;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Animation;
using WordSearch.Game.Progress;

namespace WordSearch.Game.Shell;

/// <summary>The main menu's own work: now and then, on arrival, it asks the player to rate the game.</summary>
public sealed class MainMenu_WorkStation : Component
{
    public const string OpenTrigger = "Open";

    /// <summary>The rating dialog.</summary>
    public UiAnimator? MsgRateGame;

    /// <summary>
    /// Once the application has started more than five times since the last answer, one visit in
    /// twenty (a draw below 2 of 40) opens the rating dialog.
    /// </summary>
    public void RateUsChecker()
    {
        if (Persistent_PlayerData.Instance is not { } player || player.CounterRateus <= RateGameButton.PromptThreshold)
        {
            return;
        }

        if (EngineRandom.Range(0, 40) < 2)
        {
            MsgRateGame?.SetTrigger(OpenTrigger);
        }
    }

    protected override void OnStart() => RateUsChecker();
}
