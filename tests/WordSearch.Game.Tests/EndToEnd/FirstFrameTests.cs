using WordSearch.Engine.Core;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui;
using WordSearch.Game.Screens;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>
/// The window's first frame: the game opens on the menu under the scene loader's overlay, which then
/// fades away. The window's recording leaves out what the opaque overlay hides, so the first frame is
/// the page alone (nothing to draw but the background), and the menu comes in as the overlay fades.
/// </summary>
public class FirstFrameTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_first_frame_is_the_page_alone_and_the_menu_comes_in_as_the_overlay_fades(int width, int height)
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
        Assert.Empty(window.Commands);

        // What everyone else records is all there, under the overlay.
        var everything = new RecordingRenderer();
        everything.BeginFrame(fit, runtime.Background);
        SceneDrawer.DrawRoots(runtime, everything);
        Assert.Contains("New Game", everything.Texts());

        // A frame later the overlay is a little see-through: the menu shows through its fade.
        rig.Host.Step(1, 1f / 60f);
        Record();
        Assert.Contains("New Game", window.Texts());
        Assert.Contains(window.Commands, c => c.Kind == DrawKind.PushAlpha);

        // Once it is gone, the menu is drawn as it is, without the overlay's fade.
        rig.Host.StepSeconds(0.5f);
        Record();
        Assert.Contains("New Game", window.Texts());
        Assert.DoesNotContain(window.Commands, c => c.Kind == DrawKind.PushAlpha);
    }
}
