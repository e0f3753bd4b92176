using WordSearch.Engine.Core;

namespace WordSearch.Game.Common;

/// <summary>
/// General game events: the difficulty, the restored timer, pointer down and up on a cell, the
/// gameplay toggle, the end of the game and the outcome of a rewarded video. A raise calls the
/// subscribers that were in place when it began, in the order they subscribed.
/// </summary>
public static class EventsGeneral
{
    static EventsGeneral() => StaticRegistry.Register(Clear);

    public delegate void SetGameMode(GameMode gameMode);

    /// <summary>The elapsed game time, in seconds, of a restored game.</summary>
    public delegate void UpdateTimer(float deltaTime);

    /// <summary>True on pointer down, false on pointer up, with the cell's grid index.</summary>
    public delegate void PointerUpdate(bool isActive, int index);

    public delegate void GameStateToggleChange(GamePlayToggleState toggle);

    public delegate void GameIsFinished();

    public delegate void RewardedVideoFinish(bool success, RewardedAdVideoType typeFor);

    public delegate void RewardedVideoCloseOrFinish();

    public static event SetGameMode? OnSetGameMode;

    public static event UpdateTimer? OnUpdateTimer;

    public static event PointerUpdate? OnPointerUpdate;

    public static event GameStateToggleChange? OnGameStateToggleChange;

    public static event GameIsFinished? OnGameIsFinished;

    public static event RewardedVideoFinish? OnRewardedVideoFinish;

    public static event RewardedVideoCloseOrFinish? OnRewardedVideoCloseOrFinish;

    public static void OnSetGameModeMethod(GameMode gameMode) => OnSetGameMode?.Invoke(gameMode);

    public static void OnUpdateTimerMethod(float deltaTime) => OnUpdateTimer?.Invoke(deltaTime);

    public static void OnPointerUpdateMethod(bool isActive, int index) => OnPointerUpdate?.Invoke(isActive, index);

    public static void OnGameStateToggleChangeMethod(GamePlayToggleState toggle) => OnGameStateToggleChange?.Invoke(toggle);

    public static void OnGameIsFinishedMethod() => OnGameIsFinished?.Invoke();

    public static void OnRewardedVideoFinishMethod(bool success, RewardedAdVideoType typeFor) => OnRewardedVideoFinish?.Invoke(success, typeFor);

    public static void OnRewardedVideoCloseOrFinishMethod() => OnRewardedVideoCloseOrFinish?.Invoke();

    private static void Clear()
    {
        OnSetGameMode = null;
        OnUpdateTimer = null;
        OnPointerUpdate = null;
        OnGameStateToggleChange = null;
        OnGameIsFinished = null;
        OnRewardedVideoFinish = null;
        OnRewardedVideoCloseOrFinish = null;
    }
}
