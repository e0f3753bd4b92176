/*
 * Covers scene changes through LoadScene, which only records a request: at the end of the step the
 * old scene's objects are destroyed and the new scene's are created. Host registers three scenes
 * with one root each, whose probes share the journal, so calls from both sides of a change appear
 * in one order. A scene's place in the list is its build index, and Menu, at 0, is active after
 * Start. Further tests cover persistent objects, Instantiate and Find.
 */
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Tests.Scenes;

public class SceneChangeTests
{
    private readonly List<string> journal = [];

    /// <summary>
    /// The AddComponent callback sets Journal and Tag before OnCreate writes, which is how
    /// "play.create" reaches the shared list under the right tag.
    /// </summary>
    private HeadlessHost Host() => new(
    [
        new SceneDefinition("Menu", s => s.Add(new ScreenObject("menuRoot")).AddComponent<Probe>(p => (p.Journal, p.Tag) = (journal, "menu"))),
        new SceneDefinition("Play", s => s.Add(new ScreenObject("playRoot")).AddComponent<Probe>(p => (p.Journal, p.Tag) = (journal, "play"))),
        new SceneDefinition("Win", s => s.Add(new ScreenObject("winRoot")).AddComponent<Probe>(p => (p.Journal, p.Tag) = (journal, "win"))),
    ]);

    [Fact]
    public void A_change_takes_effect_at_the_end_of_the_frame_and_the_new_scene_starts_before_the_next_step()
    {
        using var host = Host().Start();
        host.Step();
        journal.Clear();

        // Asks from inside a frame step, to show that the old scene is torn down only after that
        // step.
        host.Find("menuRoot")!.GetComponent<Probe>()!.OnFrameDo = p => p.Runtime!.Scenes.LoadScene("Play");
        host.Step();
        Assert.Equal(["menu.frame", "menu.disable", "menu.destroy", "play.create", "play.enable"], journal);
        Assert.Equal("Play", host.ActiveScene.Name);
        Assert.Equal(1, host.ActiveScene.BuildIndex);
        Assert.Null(host.Find("menuRoot"));

        journal.Clear();
        host.Step();
        Assert.Equal(["play.start", "play.frame"], journal);
    }

    [Fact]
    public void Asked_twice_in_one_frame_the_last_change_wins_and_index_zero_works()
    {
        using var host = Host().Start();
        host.Runtime.Scenes.LoadScene("Play");
        host.Runtime.Scenes.LoadScene("Win");
        host.Step();
        Assert.Equal("Win", host.ActiveScene.Name);
        // The replaced request was dropped before its scene was built, not loaded and then left.
        Assert.DoesNotContain("play.create", journal);

        // Zero is a real index and must not be taken for "no change asked for".
        host.Runtime.Scenes.LoadScene(0);
        host.Step();
        Assert.Equal("Menu", host.ActiveScene.Name);
        Assert.NotNull(host.Find("menuRoot"));
    }

    /// <summary>
    /// The second name differs from "Menu" only in case, so this also shows that names are matched
    /// case-sensitively.
    /// </summary>
    [Theory]
    [InlineData("Nowhere")]
    [InlineData("menu")]
    public void An_unknown_scene_name_is_logged_and_nothing_changes(string name)
    {
        using var host = Host().Start();
        host.Runtime.Scenes.LoadScene(name);
        // Valid indices are 0 to 2, so this adds the second of the two errors counted below.
        host.Runtime.Scenes.LoadScene(7);
        host.Step();
        Assert.Equal("Menu", host.ActiveScene.Name);
        Assert.Equal(2, host.LogSink.Entries.Count(e => e.Level == Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void Persistent_objects_survive_every_change_and_stay_findable()
    {
        using var host = Host().Start();
        var keeper = new ScreenObject("keeper");
        var probe = keeper.AddComponent<Probe>(p => (p.Journal, p.Tag) = (journal, "keep"));
        host.ActiveScene.Add(keeper);
        keeper.MarkPersistent();
        host.Step();

        host.Runtime.Scenes.LoadScene("Play");
        host.Step();
        host.Runtime.Scenes.LoadScene("Win");
        host.Step();
        Assert.Same(keeper, host.Find("keeper"));
        Assert.Equal(ComponentState.Started, probe.State);
        Assert.DoesNotContain("keep.destroy", journal);
        // One frame for each of the three steps: a scene change neither skips nor repeats a frame
        // for a persistent object.
        Assert.Equal(3, probe.Frames);
    }

    [Fact]
    public void Instantiate_names_the_copy_and_builds_a_fresh_tree_each_time()
    {
        using var host = Host().Start();
        // A factory that Instantiate calls for each copy, so two copies share no child objects.
        static ScreenObject Template()
        {
            var o = new ScreenObject("template");
            o.AddChild(new ScreenObject("inner"));
            return o;
        }

        var a = host.Runtime.Instantiate(Template, "first");
        var b = host.Runtime.Instantiate(Template, "second", a);
        Assert.Equal("first", a.Name);
        Assert.Same(a, b.Parent);
        Assert.NotSame(a.FindChild("inner"), b.FindChild("inner"));
        Assert.Same(b, host.Find("second"));
        // With b placed under a, the tree holds two objects named "inner", and each is reached
        // through its own parent.
        Assert.Same(b.FindChild("inner"), a.FindDescendant("second")!.FindChild("inner"));
    }

    [Fact]
    public void Find_ignores_inactive_objects()
    {
        using var host = Host().Start();
        host.Get("menuRoot").SetActive(false);
        Assert.Null(host.Find("menuRoot"));
    }
}
