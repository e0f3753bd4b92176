using WordSearch.Engine.Hosting;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Animation;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Progress;
using WordSearch.Game.Screens;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Tests.Shell;

/// <summary>
/// The whole game on a headless host, opened on the main menu, with a data folder inside a temporary
/// folder of its own (the saved game lies beside the data folder, so it goes with the parent).
/// </summary>
internal sealed class MenuRig : IDisposable
{
    public MenuRig(GameMode savedGame = GameMode.None)
    {
        Parent = Directory.CreateTempSubdirectory("ws-menu-").FullName;
        DataFolder = Path.Combine(Parent, "data");
        Directory.CreateDirectory(DataFolder);
        Host = new HeadlessHost(GameScenes.All(), DataFolder);
        if (savedGame != GameMode.None)
        {
            SaveGame(savedGame);
        }

        Host.Start();
        Host.Step();
    }

    public string Parent { get; }

    public string DataFolder { get; }

    public HeadlessHost Host { get; }

    public string BoardFile => DataFolder + "\\board_data.ini";

    public static Persistent_GameSettings Settings => Persistent_GameSettings.Instance!;

    public static Persistent_PlayerData Player => Persistent_PlayerData.Instance!;

    public string Scene => Host.ActiveScene.Name;

    public int ButtonSounds => Host.Audio.PlayedNames().Count(n => n == UtilNames.Sound_Buttton);

    public static void SaveGame(GameMode mode) => ActiveGameData.SaveGameData(new SavedGameData
    {
        Difficulty = mode,
        GridLetters = ["A", "B"],
        Words = ["AB"],
        DeltaTimer = 42f,
    });

    public void Click(string name) => Host.Click(Host.Get(name));

    /// <summary>Opens the new-game panel and lets its animation play.</summary>
    public void OpenPanel()
    {
        Click("btnNewGame");
        Host.StepSeconds(0.3f);
    }

    public UiAnimator Animator(string dialogName) => Host.Get(dialogName).GetComponent<UiAnimator>()!;

    public float Alpha(string dialogName) => Host.Get(dialogName).GetComponent<GroupAlpha>()!.Alpha;

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Parent, recursive: true);
    }
}
