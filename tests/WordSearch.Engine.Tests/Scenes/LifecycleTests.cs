/*
 * Checks the order in which the scene runtime calls a component's lifecycle steps. Probes write
 * each call, prefixed with their tag, to a shared journal while a headless host starts, steps,
 * pauses and quits the scene. Tests clear the journal once set-up is over where only later calls
 * matter, then compare it whole or count entries.
 */
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Tests.Scenes;

public class LifecycleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the journal starts empty every
    /// time.
    /// </summary>
    private readonly List<string> journal = [];

    private HeadlessHost HostWith(Action<Scene> build) => new([new SceneDefinition("A", build), new SceneDefinition("B", _ => { })]);

    [Fact]
    public void Creation_runs_create_and_enable_at_once_and_start_before_the_first_frame()
    {
        // The callback given to AddComponent runs before the component is created, which is why
        // even the create call finds its journal.
        using var host = HostWith(s => s.Add(new ScreenObject("o")).AddComponent<Probe>(p => p.Journal = journal));
        host.Start();
        Assert.Equal(["p.create", "p.enable"], journal);

        host.Step();
        host.Step();
        Assert.Equal(["p.create", "p.enable", "p.start", "p.frame", "p.frame"], journal);
    }

    [Fact]
    public void Inactive_object_creates_without_enable_and_starts_only_once_activated()
    {
        ScreenObject? o = null;
        using var host = HostWith(s =>
        {
            o = new ScreenObject("o");
            // Switched off before the probe is added, so there is no moment at which enable could
            // run.
            o.SetActive(false);
            o.AddComponent<Probe>(p => p.Journal = journal);
            s.Add(o);
        });
        host.Start();
        host.Step();
        Assert.Equal(["p.create"], journal);

        o!.SetActive(true);
        host.Step();
        o.SetActive(false);
        o.SetActive(true);
        host.Step();
        // The first activation brings enable, then start before the first frame. Switching off and
        // on again repeats disable and enable, but start runs once in a component's life.
        Assert.Equal(["p.create", "p.enable", "p.start", "p.frame", "p.disable", "p.enable", "p.frame"], journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_children_and_destroy_disables_before_destroying()
    {
        ScreenObject? parent = null;
        using var host = HostWith(s =>
        {
            parent = new ScreenObject("parent");
            parent.AddComponent<Probe>(p => (p.Journal, p.Tag) = (journal, "a"));
            parent.AddChild(new ScreenObject("child")).AddComponent<Probe>(p => (p.Journal, p.Tag) = (journal, "b"));
            s.Add(parent);
        });
        host.Start();
        host.Step();
        journal.Clear();

        parent!.SetActive(false);
        // Only the parent is switched off, yet the child's component is disabled too, after the
        // parent's.
        Assert.Equal(["a.disable", "b.disable"], journal);
        journal.Clear();

        parent.SetActive(true);
        parent.Destroy();
        // Destroying finishes one component before the next: the parent's disable and destroy both
        // come before the child's disable.
        Assert.Equal(["a.enable", "b.enable", "a.disable", "a.destroy", "b.disable", "b.destroy"], journal);
        Assert.Null(host.Find("child"));
    }

    [Fact]
    public void A_component_created_during_a_frame_step_starts_before_its_first_frame_on_the_next_frame()
    {
        var made = false;
        using var host = HostWith(s => s.Add(new ScreenObject("maker")).AddComponent<Probe>(p =>
        {
            p.Journal = journal;
            p.Tag = "m";
            p.OnFrameDo = self =>
            {
                // Without this guard the maker would add another child on its second frame.
                if (!made)
                {
                    made = true;
                    self.Owner.AddChild(new ScreenObject("late")).AddComponent<Probe>(q => (q.Journal, q.Tag) = (journal, "late"));
                }
            };
        }));
        host.Start();
        host.Step(2);
        // The late component is created and enabled inside the maker's first frame and started
        // before the maker's second. Its own first frame waits for the second step, so it never
        // gets a frame without a start.
        Assert.Equal(["m.create", "m.enable", "m.start", "m.frame", "late.create", "late.enable", "late.start", "m.frame", "late.frame"], journal);
    }

    [Fact]
    public void Pause_and_quit_reach_every_live_component()
    {
        using var host = HostWith(s =>
        {
            s.Add(new ScreenObject("a")).AddComponent<Probe>(p => (p.Journal, p.Tag) = (journal, "a"));
            var hidden = new ScreenObject("b");
            // An inactive object still hears pause and quit, unlike frames, which only active ones
            // get.
            hidden.SetActive(false);
            hidden.AddComponent<Probe>(p => (p.Journal, p.Tag) = (journal, "b"));
            s.Add(hidden);
        });
        host.Start();
        host.Step();
        journal.Clear();
        host.Pause(true);
        host.Pause(false);
        host.Quit();
        Assert.Equal(["a.pause(True)", "b.pause(True)", "a.pause(False)", "b.pause(False)", "a.quit", "b.quit"], journal);
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_others_still_run()
    {
        using var host = HostWith(s =>
        {
            // The failing probe is added first and throws on each frame, so the good one runs only
            // if the exception is caught per component.
            s.Add(new ScreenObject("bad")).AddComponent<Probe>(p => (p.Journal, p.Tag, p.OnFrameDo) = (journal, "bad", _ => throw new InvalidOperationException("boom")));
            s.Add(new ScreenObject("good")).AddComponent<Probe>(p => (p.Journal, p.Tag) = (journal, "good"));
        });
        host.Start();
        host.Step(2);
        // Two steps, two frames: the failure ends neither the step it happens in nor the next.
        Assert.Equal(2, journal.Count(e => e == "good.frame"));
        Assert.Contains(host.LogSink.Entries, e => e.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Disabling_a_component_stops_its_frames_but_leaves_its_object_alone()
    {
        Probe? probe = null;
        using var host = HostWith(s => probe = s.Add(new ScreenObject("o")).AddComponent<Probe>(p => p.Journal = journal));
        host.Start();
        host.Step();
        probe!.Enabled = false;
        host.Step(3);
        // The one frame is from before the component was disabled; the three steps since then
        // added none.
        Assert.Equal(1, probe.Frames);
        Assert.True(probe.Owner.ActiveInHierarchy);
        probe.Enabled = true;
        host.Step();
        Assert.Equal(2, probe.Frames);
        // Enabling again resumes the frames without a second start.
        Assert.Equal(1, journal.Count(e => e == "p.start"));
    }
}
