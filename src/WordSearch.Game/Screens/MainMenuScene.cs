using WordSearch.Engine.Scenes;
using WordSearch.Game.Ads;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Screens;

/// <summary>Assembles the MainMenu screen.</summary>
public static class MainMenuScene
{
    public const string BootObjectName = "InitGame";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);

        // First in the scene, so that every other component of the menu finds the services in place.
        var boot = new ScreenObject(BootObjectName);
        boot.AddComponent<InitGame>(c =>
        {
            c._GameData = ServiceTemplates.GameData;
            c._PlayerData = ServiceTemplates.PlayerData;
            c._PlayerSettings = ServiceTemplates.PlayerSettings;
            c._ColorsManager = ServiceTemplates.ColorsManager;
            c._AdsManager = AdsServiceTemplate.AdsManager;
            c._AudioManager = AudioManagerTemplate.Create;
            c._GameSettings = ServiceTemplates.GameSettings;
        });
        scene.Add(boot);

        scene.Add(new ScreenObject("Canvas"));
    }
}
