namespace WordSearch.Game.Common;

/// <summary>
/// The fixed names of scenes, settings, statistic filters, sounds and objects. The main menu has no
/// entry: it is always opened by build index 0.
/// </summary>
public static class UtilNames
{
    public const string Scene_Settings = "Settings";
    public const string Scene_Statistics = "Statistics";
    public const string Scene_GamePlay = "GamePlay";
    public const string Scene_WinGame = "WinGame";
    public const string Scene_CreatePuzzle = "CreatePuzzle";
    public const string Scene_DailyPuzzle = "DailyPuzzle";

    public const string Setting_SoundEffects = "SoundEffects";
    public const string Setting_ShowTimer = "ShowTimer";
    public const string Setting_PreventSleeping = "PreventSleeping";

    public const string StatGA_Hint = "StatGA_Hint";
    public const string StatGA_QuickNotes = "StatGA_QuickNotes";
    public const string StatGA_RefillLives = "StatGA_RefillLives";

    /// <summary>The sound of every interface button. The three t's are how the name has always been spelled.</summary>
    public const string Sound_Buttton = "Button";

    /// <summary>A correctly selected word shares its sound with the hint.</summary>
    public const string Sound_Correct = "HintUse";
    public const string Sound_Wrong = "Error";
    public const string Sound_Pop = "Pop";
    public const string Sound_HintWon = "HintWon";
    public const string Sound_HintUse = "HintUse";
    public const string Sound_Slide = "Slide";
    public const string Sound_Erase = "Erase";
    public const string Sound_Number = "Number";
    public const string Sound_Notes = "Notes";
    public const string Sound_Undo = "Undo";

    public const string SceneLoaderName = "SceneLoader";
    public const string WinStatisticsContainer = "WinStatisticsContainer";
}
