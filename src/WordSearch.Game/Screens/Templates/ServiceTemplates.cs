/*
 * Builds the objects that carry the game's persistent services: data, player progress, theme
 * colours and settings. Each method makes a new root object, adds its components and returns it
 * without keeping a reference, so a second call gives a second, separate object.
 */
using WordSearch.Engine.Scenes;
using WordSearch.Game.Progress;
using WordSearch.Game.Settings;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens.Templates;

/// <summary>The authored service objects that the boot step creates from.</summary>
public static class ServiceTemplates
{
    /// <summary>A release build: real ads, analytics sent, test objects hidden.</summary>
    public static ScreenObject GameData()
    {
        var o = new ScreenObject("_GameData");
        // The only service configured here; the others are added with whatever values their
        // components start with.
        o.AddComponent<Persistent_GameData>(c => c._IsTestMode = false);
        return o;
    }

    public static ScreenObject PlayerData()
    {
        var o = new ScreenObject("_PlayerData");
        o.AddComponent<Persistent_PlayerData>();
        return o;
    }

    public static ScreenObject ColorsManager()
    {
        var o = new ScreenObject("_ColorsManager");
        o.AddComponent<Persistent_ColorsManager>();
        // Shares the colour manager's object, so the two are activated and destroyed together.
        o.AddComponent<ColorUI_FocusRing>();
        return o;
    }

    public static ScreenObject PlayerSettings()
    {
        var o = new ScreenObject("_PlayerSettings");
        o.AddComponent<Persistent_PlayerSettings>();
        return o;
    }

    public static ScreenObject GameSettings()
    {
        var o = new ScreenObject("_GameSettings");
        o.AddComponent<Persistent_GameSettings>();
        return o;
    }
}
