/*
 * Checks the component that shows or hides a screen's test objects according to the test mode held
 * in the game data. Build makes a scene with or without that data, one frame is stepped so the
 * component can start, and the tests then read the active state of its two objects.
 */
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Tests.Shell;

public class TestModeObjectsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_objects_follow_the_test_mode_when_the_component_starts(bool testMode)
    {
        using var host = new HeadlessHost([new SceneDefinition("Screen", scene => Build(scene, testMode, withGameData: true))]).Start(0);

        host.Step();

        var shown = host.ActiveScene.Roots.Single(o => o.Name == "Screen").FindChild("Shown")!;
        var hidden = host.ActiveScene.Roots.Single(o => o.Name == "Screen").FindChild("Hidden")!;
        // Both objects must end in the same state although they began in different ones: true has
        // to switch Hidden on, false has to switch Shown off.
        Assert.Equal(testMode, shown.ActiveSelf);
        Assert.Equal(testMode, hidden.ActiveSelf);
    }

    [Fact]
    public void Without_the_game_data_the_objects_stay_hidden_and_the_gap_is_logged()
    {
        // The true given here reaches nothing, because Build uses testMode only when it adds the
        // game data.
        using var host = new HeadlessHost([new SceneDefinition("Screen", scene => Build(scene, testMode: true, withGameData: false))]).Start(0);

        host.Step();

        var screen = host.ActiveScene.Roots.Single(o => o.Name == "Screen");
        Assert.False(screen.FindChild("Shown")!.ActiveSelf);
        Assert.False(screen.FindChild("Hidden")!.ActiveSelf);
        Assert.True(host.LogSink.Contains(LogLevel.Warning, "TestModeObjects: Persistent_GameData does not exist; the test objects stay hidden."));
    }

    private static void Build(Scene scene, bool testMode, bool withGameData)
    {
        if (withGameData)
        {
            var data = new ScreenObject("_GameData");
            // Set while the component is being added, so the value is in place before the scene
            // receives the object.
            data.AddComponent<Persistent_GameData>(c => c._IsTestMode = testMode);
            scene.Add(data);
        }

        // One object starts shown and one hidden, so that both directions of the switch are seen.
        var screen = new ScreenObject("Screen");
        var shown = screen.AddChild(new ScreenObject("Shown"));
        var hidden = screen.AddChild(new ScreenObject("Hidden"));
        hidden.SetActive(false);
        screen.AddComponent<TestModeObjects>(c => c.TestObjects = [shown, hidden]);
        scene.Add(screen);
    }
}
