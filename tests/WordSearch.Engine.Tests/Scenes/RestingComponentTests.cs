/*
 * Checks when a component that has stopped its frame steps is passed over and when it is stepped
 * again. Three builds a scene with the probes a, b and c, made in that order, and a plain object
 * beside them. Each probe writes its tag to the shared journal when it is stepped, so the journal
 * shows both who ran and in what order.
 */
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Tests.Scenes;

public class RestingComponentTests
{
    private readonly List<string> journal = [];

    private (HeadlessHost Host, RestingProbe A, RestingProbe B, RestingProbe C, ScreenObject Other) Three(bool bFollowsTree = false)
    {
        RestingProbe? a = null, b = null, c = null;
        ScreenObject? other = null;
        var host = new HeadlessHost([new SceneDefinition("S", s =>
        {
            a = s.Add(new ScreenObject("a")).AddComponent<RestingProbe>(p => (p.Journal, p.Tag) = (journal, "a"));
            b = s.Add(new ScreenObject("b")).AddComponent<RestingProbe>(p => (p.Journal, p.Tag, p.FollowsTree) = (journal, "b", bFollowsTree));
            c = s.Add(new ScreenObject("c")).AddComponent<RestingProbe>(p => (p.Journal, p.Tag) = (journal, "c"));
            other = s.Add(new ScreenObject("other"));
        })]);
        host.Start();
        host.Step();
        // The entries of the first frame are dropped, so a test sees only the steps it asks for.
        journal.Clear();
        return (host, a!, b!, c!, other!);
    }

    [Fact]
    public void A_resting_component_is_passed_by_and_a_woken_one_steps_again_in_the_order_they_were_made()
    {
        var (host, a, b, c, _) = Three();
        using var owned = host;

        // Rested and woken with b first, so the expected a, b, c cannot come from the order of
        // these calls.
        b.Rest();
        a.Rest();
        host.Step(2);
        Assert.Equal(["c", "c"], journal);

        journal.Clear();
        b.WakeUp();
        a.WakeUp();
        host.Step();
        Assert.Equal(["a", "b", "c"], journal);
    }

    [Fact]
    public void One_woken_during_the_frame_steps_takes_its_first_step_on_the_next_frame()
    {
        var (host, a, b, c, _) = Three();
        using var owned = host;
        c.Rest();
        host.Step();
        journal.Clear();

        // b wakes c, which comes after it: c is not stepped in the middle of the frame that woke it.
        b.OnFrameDo = () => c.WakeUp();
        host.Step();
        Assert.Equal(["a", "b"], journal);
        host.Step();
        Assert.Equal(["a", "b", "a", "b", "c"], journal);
    }

    [Fact]
    public void One_that_follows_the_tree_is_woken_by_a_change_of_the_tree_and_by_nothing_else()
    {
        var (host, _, b, _, other) = Three(bFollowsTree: true);
        using var owned = host;
        b.RestsAfterEachFrame = true;
        // b still takes the first of the three frames, as it rests only at the end of its own
        // step; then a and c go on alone.
        host.Step(3);
        Assert.Equal(["a", "b", "c", "a", "c", "a", "c"], journal);

        journal.Clear();
        // Switching off an unrelated object changes the tree, which gives b one step before it
        // rests again.
        other.SetActive(false);
        host.Step(2);
        Assert.Equal(["a", "b", "c", "a", "c"], journal);
    }

    [Fact]
    public void A_resting_component_that_is_destroyed_is_never_stepped_nor_woken()
    {
        var (host, a, b, c, _) = Three();
        using var owned = host;
        b.Rest();
        host.Step();
        b.Owner.Destroy();
        // Waking comes after the destroy and must have no effect: the frames before and after it
        // both list just a and c.
        b.WakeUp();
        host.Step();
        Assert.Equal(["a", "c", "a", "c"], journal);
    }
}
