/*
 * Drives a PauseWatch over a headless runtime with two probe components that write what they are
 * told into one shared journal. The watch is fed the window's minimised flag; its result says
 * whether the state changed, and the journal shows what reached the components.
 */
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Tests.Scenes;

namespace WordSearch.Engine.Tests.Hosting;

public class PauseWatchTests
{
    [Fact]
    public void Minimising_tells_every_component_once_and_restoring_tells_them_the_game_resumes()
    {
        var journal = new List<string>();
        using var host = new HeadlessHost([new SceneDefinition("A", s =>
        {
            var o = new ScreenObject("a");
            o.AddComponent<Probe>(p => { p.Journal = journal; p.Tag = "a"; });
            var b = new ScreenObject("b");
            b.AddComponent<Probe>(p => { p.Journal = journal; p.Tag = "b"; });
            s.Add(o);
            s.Add(b);
        })]);
        host.Start();
        host.Step();
        var watch = new PauseWatch(host.Runtime);
        // Drops whatever the probes wrote during Start and Step, so the final comparison holds
        // pause calls only.
        journal.Clear();

        Assert.False(watch.Update(minimised: false));
        Assert.True(watch.Update(minimised: true));
        Assert.False(watch.Update(minimised: true)); // still minimised: nothing more is said
        Assert.True(watch.Paused);
        Assert.True(host.Runtime.IsPaused);
        Assert.True(watch.Update(minimised: false));
        Assert.False(watch.Paused);

        // Two calls per probe, in the order the objects joined the scene: the repeated minimised
        // update added none.
        Assert.Equal(["a.pause(True)", "b.pause(True)", "a.pause(False)", "b.pause(False)"], journal);
        Assert.Contains(host.LogSink.Entries, e => e.Message.Contains("minimised", StringComparison.Ordinal));
    }
}
