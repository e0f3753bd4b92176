/*
 * Checks how long the runtime says it can wait before something is due, with infinity meaning that
 * nothing is scheduled. Running routines and active components that name a time both feed that
 * answer, and the tests move the clock by stepping a headless host.
 */
using System.Collections;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Tests.Scenes;

public class DueTimeTests
{
    /// <summary>
    /// NaN stands for no scheduled component, leaving only the plain probe, which names no time.
    /// The step gets creation and start out of the way before a test begins.
    /// </summary>
    private static HeadlessHost Host(out Probe probe, double componentDue = double.NaN)
    {
        var o = new ScreenObject("holder");
        var p = o.AddComponent<Probe>();
        if (!double.IsNaN(componentDue))
        {
            o.AddComponent<ScheduledProbe>(s => s.Due = componentDue);
        }

        var host = new HeadlessHost([new SceneDefinition("A", s => s.Add(o))]);
        host.Start();
        host.Step();
        probe = p;
        return host;
    }

    private static IEnumerator WaitThenEveryFrame()
    {
        yield return new WaitForSeconds(2f);
        while (true)
        {
            yield return null;
        }
    }

    [Fact]
    public void Nothing_names_a_time_until_a_routine_waits_then_its_wait_counts_down_and_a_frame_by_frame_routine_is_due_at_once()
    {
        using var host = Host(out var probe);
        Assert.Equal(double.PositiveInfinity, host.Runtime.SecondsUntilDue());

        var routine = probe.StartRoutine(WaitThenEveryFrame());
        // The routine has reached its first wait without a step in between, so the full two
        // seconds remain.
        Assert.Equal(2.0, host.Runtime.SecondsUntilDue(), 3);
        host.Step(1, 0.5f);
        Assert.Equal(1.5, host.Runtime.SecondsUntilDue(), 3);
        host.Step(1, 1.6f);
        // The 1.6 second step outlasts the 1.5 left, and from here the routine yields null, which
        // makes it due at once.
        Assert.Equal(0.0, host.Runtime.SecondsUntilDue());

        probe.StopAllRoutines();
        host.Step();
        Assert.True(routine.IsFinished);
        Assert.Equal(double.PositiveInfinity, host.Runtime.SecondsUntilDue());
    }

    [Fact]
    public void A_component_that_names_its_next_change_is_heard_while_it_is_active()
    {
        using var host = Host(out var probe, componentDue: 0.25);
        Assert.Equal(0.25, host.Runtime.SecondsUntilDue());
        probe.Owner.SetActive(false);
        host.Step();
        Assert.Equal(double.PositiveInfinity, host.Runtime.SecondsUntilDue());
    }
}
