/*
 * Pins down when routines advance: the first part runs inside StartRoutine, later parts run after
 * the frame steps, and a routine ends when its object is destroyed or made inactive, or when its
 * iterator throws. Host builds a scene with one Probe and steps once, so the probe has started
 * before the test acts. The iterators write to the journal field, which the tests compare after a
 * chosen number of steps.
 */
using System.Collections;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Tests.Scenes;

public class RoutineTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each begins with an empty
    /// journal.
    /// </summary>
    private readonly List<string> journal = [];

    private static HeadlessHost Host(out ScreenObject holder)
    {
        // Held in a local because a lambda cannot capture the out parameter.
        var o = new ScreenObject("holder");
        o.AddComponent<Probe>();
        holder = o;
        var host = new HeadlessHost([new SceneDefinition("A", s => s.Add(o)), new SceneDefinition("B", _ => { })]);
        host.Start();
        host.Step();
        return host;
    }

    /// <summary>
    /// Pauses once for a frame and once for half a second, so the entries written tell how far the
    /// routine has come.
    /// </summary>
    private IEnumerator Steps()
    {
        journal.Add("first");
        yield return null;
        journal.Add("second");
        yield return new WaitForSeconds(0.5f);
        journal.Add("after wait");
    }

    [Fact]
    public void First_step_runs_inside_the_call_then_next_frame_then_after_the_wait()
    {
        using var host = Host(out var holder);
        var probe = holder.GetComponent<Probe>()!;
        var routine = probe.StartRoutine(Steps());
        Assert.Equal(["first"], journal);

        // Resumes after the null and begins the wait. This step's own 0.1 s does not count towards
        // the 0.5 s.
        host.Step(1, 0.1f);
        Assert.Equal(["first", "second"], journal);

        host.Step(4, 0.1f); // 0.4 s of the 0.5 s wait
        Assert.Equal(2, journal.Count);
        // The fifth step of the wait brings it to 5 × 0.1 = 0.5 s, and the routine finishes in
        // that same step.
        host.Step(1, 0.1f);
        Assert.Equal(["first", "second", "after wait"], journal);
        Assert.True(routine.IsFinished);
    }

    [Fact]
    public void Routines_run_after_the_frame_steps()
    {
        using var host = Host(out var holder);
        var probe = holder.GetComponent<Probe>()!;
        probe.Journal = journal;
        probe.StartRoutine(Steps());
        // Drops "first", which StartRoutine has already written, so only the entries of the next
        // step are compared.
        journal.Clear();
        host.Step();
        Assert.Equal(["p.frame", "second"], journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Routines_stop_when_their_object_is_destroyed_or_made_inactive(bool destroy)
    {
        using var host = Host(out var holder);
        holder.GetComponent<Probe>()!.StartRoutine(Steps());
        if (destroy)
        {
            holder.Destroy();
        }
        else
        {
            holder.SetActive(false);
        }

        host.Step(60);
        Assert.Equal(["first"], journal);
        if (!destroy)
        {
            // Activating the object again does not revive the routine: it was ended, not
            // suspended.
            holder.SetActive(true);
            host.Step(60);
            Assert.Equal(["first"], journal);
        }
    }

    [Fact]
    public void An_object_deactivated_inside_its_own_routine_stops_there()
    {
        using var host = Host(out var holder);
        IEnumerator SelfStopping()
        {
            journal.Add("before");
            yield return null;
            // Takes effect at the next yield, since the code up to there is already running.
            holder.SetActive(false);
            journal.Add("same step goes on");
            yield return null;
            journal.Add("never");
        }

        holder.GetComponent<Probe>()!.StartRoutine(SelfStopping());
        host.Step(5);
        Assert.Equal(["before", "same step goes on"], journal);
    }

    [Fact]
    public void A_routine_started_on_an_inactive_object_does_not_run_and_is_logged()
    {
        using var host = Host(out var holder);
        var probe = holder.GetComponent<Probe>()!;
        holder.SetActive(false);
        var r = probe.StartRoutine(Steps());
        Assert.True(r.IsFinished);
        // Not even the part before the first yield has run, although StartRoutine normally runs it
        // inside the call.
        Assert.Empty(journal);
        Assert.Contains(host.LogSink.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Warning);
    }

    [Fact]
    public void Nested_iterators_and_waits_on_other_routines_resume_in_order()
    {
        using var host = Host(out var holder);
        var probe = holder.GetComponent<Probe>()!;
        IEnumerator Inner()
        {
            journal.Add("inner 1");
            yield return null;
            journal.Add("inner 2");
        }

        var other = probe.StartRoutine(Steps());
        IEnumerator Outer()
        {
            yield return Inner();
            journal.Add("outer after inner");
            yield return other;
            journal.Add("outer after other");
        }

        // Runs Outer and the nested Inner up to Inner's first yield, so "inner 1" is written
        // before any step.
        probe.StartRoutine(Outer());
        host.Step(1, 0.1f);
        // Steps was started first and so resumes first. When Inner ends, Outer goes on in the same
        // step without losing a frame.
        Assert.Equal(["first", "inner 1", "second", "inner 2", "outer after inner"], journal);
        host.Step(10, 0.1f);
        Assert.Equal("outer after other", journal[^1]);
        Assert.Equal(journal.IndexOf("after wait") + 1, journal.IndexOf("outer after other"));
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ends()
    {
        using var host = Host(out var holder);
        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("bad step");
        }

        var r = holder.GetComponent<Probe>()!.StartRoutine(Failing());
        // The first step reaches the throw. Step still returns normally, so the exception ends
        // only the routine.
        host.Step(2);
        Assert.True(r.IsFinished);
        Assert.Contains(host.LogSink.Entries, e => e.Message.Contains("bad step", StringComparison.Ordinal));
    }
}
