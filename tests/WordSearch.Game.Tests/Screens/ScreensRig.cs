using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Screens;

namespace WordSearch.Game.Tests.Screens;

/// <summary>The whole game on a headless host, booted through the main menu, with a way to a screen.</summary>
internal static class ScreensRig
{
    /// <summary>Boots scene 0 (the services) and runs its first frame.</summary>
    public static HeadlessHost Boot()
    {
        var host = new HeadlessHost(GameScenes.All()).Start(0);
        host.Step();
        return host;
    }

    /// <summary>Changes to a screen as its loader would and lets it start; the sounds so far are forgotten.</summary>
    public static void Open(HeadlessHost host, string scene)
    {
        host.Runtime.Scenes.LoadScene(scene);
        host.Step(2);
        host.Audio.Clear();
    }

    public static UiText TextOf(ScreenObject o) => o.GetComponent<UiText>() ?? throw new InvalidOperationException($"\"{o.Name}\" has no text.");

    public static int ButtonSounds(HeadlessHost host) => host.Audio.Plays.Count(p => p.ClipName == UtilNames.Sound_Buttton);

    public static ScreenObject Home(HeadlessHost host) => host.Get("TopBar").FindChild("btnHome")!;
}
