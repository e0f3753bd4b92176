/*
 * Checks how a scene loader changes screens: when the change lands, how its overlay is coloured
 * and faded, and what happens when its parts are missing. Each test starts its own headless host
 * and steps one frame before it reads the loader's state. A change of scene brings a new loader
 * object, so the tests look it up by name again after each change instead of keeping the old
 * reference.
 */
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Game.Common;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Shell;

public class SceneLoaderTests
{
    private static HeadlessHost Host()
    {
        static void WithLoader(Scene s)
        {
            s.Add(ServiceTemplates.PlayerSettings());
            s.Add(ServiceTemplates.ColorsManager());
            s.Add(SceneLoaderTemplate.Create());
        }

        // The first definition is the scene that Start opens, and its place in the list is the
        // index that LoadLevel(0) goes back to.
        return new HeadlessHost(
        [
            new SceneDefinition("Menu", WithLoader),
            new SceneDefinition("Settings", s => s.Add(SceneLoaderTemplate.Create())),
        ]).Start();
    }

    [Fact]
    public void Loading_changes_the_screen_at_the_end_of_the_frame_with_the_transition_triggered_before()
    {
        using var host = Host();
        host.Step();
        var loader = host.Get(UtilNames.SceneLoaderName).GetComponent<SceneLoader>()!;

        // The request only starts the transition: the "Start" clip is current at once, while the
        // active scene stays Menu until the next step ends.
        loader.LoadLevel("Settings");
        Assert.Equal("Start", loader.transition!.CurrentClipName);
        Assert.Equal("Menu", host.ActiveScene.Name);
        host.Step();
        Assert.Equal("Settings", host.ActiveScene.Name);

        host.Get(UtilNames.SceneLoaderName).GetComponent<SceneLoader>()!.LoadLevel(0);
        host.Step();
        Assert.Equal("Menu", host.ActiveScene.Name);

        // The delayed request died with its scene: nothing moves the game on later.
        host.StepSeconds(1f);
        Assert.Equal("Menu", host.ActiveScene.Name);
    }

    [Fact]
    public void The_overlay_follows_the_theme_background_and_lets_the_pointer_through()
    {
        using var host = Host();
        host.Step();
        var overlay = host.Get(UtilNames.SceneLoaderName);
        var image = overlay.GetComponent<UiImage>()!;
        Assert.Equal(Persistent_ColorsManager.Instance!.Background, image.Color);

        // No step runs between the theme change and the check, so the image has to be recoloured
        // within the call itself.
        Persistent_ColorsManager.Instance.ChangeThemeByIndex(1);
        Assert.Equal(ThemePalettes.Dark.Background, image.Color);
        Assert.Empty(host.Runtime.Router.HitQuery(overlay.Rect.WorldCenter));
    }

    [Fact]
    public void The_first_screen_shows_at_once_and_a_later_one_fades_in_from_the_page()
    {
        using var host = Host();
        host.Step();
        var first = host.Get(UtilNames.SceneLoaderName);
        Assert.Equal(0f, first.GetComponent<GroupAlpha>()!.Alpha);
        Assert.False(first.GetComponent<SceneLoader>()!.transition!.IsPlaying);

        first.GetComponent<SceneLoader>()!.LoadLevel("Settings");
        // The first step swaps the scene and the second gives the new loader a frame, so the
        // reveal has only just begun and alpha is still at least 0.9.
        host.Step();
        host.Step();
        var overlay = host.Get(UtilNames.SceneLoaderName);
        Assert.NotSame(first, overlay);
        var transition = overlay.GetComponent<SceneLoader>()!.transition!;
        Assert.Equal(SceneLoaderTemplate.RevealTrigger, transition.CurrentClipName);
        Assert.True(transition.IsPlaying);
        Assert.InRange(overlay.GetComponent<GroupAlpha>()!.Alpha, 0.9f, 1f);

        // The extra 0.05 seconds carries the clock past the end of the reveal, where alpha must be
        // exactly 0.
        host.StepSeconds(SceneLoaderTemplate.RevealSeconds + 0.05f);
        Assert.Equal(0f, overlay.GetComponent<GroupAlpha>()!.Alpha);
    }

    [Fact]
    public void A_loader_without_its_pieces_logs_both_and_still_changes_screens()
    {
        // Scene A's loader sits on a bare object with neither an image nor a transition, so one
        // step must log both errors.
        using var host = new HeadlessHost(
        [
            new SceneDefinition("A", s => s.Add(new ScreenObject(UtilNames.SceneLoaderName)).AddComponent<SceneLoader>()),
            new SceneDefinition("B", _ => { }),
        ]).Start();
        host.Step();
        Assert.True(host.LogSink.Contains(LogLevel.Error, "Background image is not set!"));
        Assert.Contains(host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("animation controller", StringComparison.Ordinal));

        host.Get(UtilNames.SceneLoaderName).GetComponent<SceneLoader>()!.LoadLevel("B");
        host.Step();
        Assert.Equal("B", host.ActiveScene.Name);
    }
}
