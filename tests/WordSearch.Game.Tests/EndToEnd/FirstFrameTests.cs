using WordSearch.Engine.Core;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui;
using WordSearch.Game.Screens;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>
/// The window's first frame: the game's first screen has nothing before it to fade from, so the menu
/// opens with the scene loader's overlay clear and the very first frame already holds all of it, drawn
/// as it is. A later screen still opens under the overlay (see the scene loader's own tests).
/// </summary>
public class FirstFrameTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_first_frame_already_holds_the_whole_menu_without_the_overlays_fade(int width, int height)
    {
        using var rig = new SceneRig(GameScenes.All(), beforeStart: host =>
        {
            host.DrawEachFrame = false;
            EngineRandom.Seed(1);
        });
        var runtime = rig.Host.Runtime;
        var fit = runtime.FitCanvas(width, height);
        var window = new RecordingRenderer { SkipsInvisible = true };
        void Record()
        {
            window.BeginFrame(fit, runtime.Background);
            SceneDrawer.DrawRoots(runtime, window);
            window.EndFrame();
        }

        // The window's first step lasts as long as its loop took to start: a millisecond or two.
        rig.Host.Step(1, 0.002f);
        Record();
        Assert.Contains("New Game", window.Texts());
        Assert.DoesNotContain(window.Commands, c => c.Kind == DrawKind.PushAlpha);

        // Nothing is left out as hidden: the window draws every text a full recording has.
        var everything = new RecordingRenderer();
        everything.BeginFrame(fit, runtime.Background);
        SceneDrawer.DrawRoots(runtime, everything);
        Assert.Equal(everything.Texts(), window.Texts());

        // A frame later and once the start has passed, the menu is the same, with no fade over it.
        rig.Host.Step(1, 1f / 60f);
        Record();
        Assert.DoesNotContain(window.Commands, c => c.Kind == DrawKind.PushAlpha);
        rig.Host.StepSeconds(0.5f);
        Record();
        Assert.Equal(everything.Texts(), window.Texts());
        Assert.DoesNotContain(window.Commands, c => c.Kind == DrawKind.PushAlpha);
    }
}
