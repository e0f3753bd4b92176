/*
 * Checks that a PersistentService registers the first object as Counter.Instance, destroys a later
 * one during Instantiate, and gives the instance up when the host is disposed. Instance is static
 * and so outlives a host. Each test therefore disposes its host, or the next run's first object
 * would meet an old registration.
 */
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Tests.Scenes;

public class PersistentServiceTests
{
    private sealed class Counter : PersistentService<Counter>
    {
        public int Value { get; set; }

        public int Initialised { get; private set; }

        protected override void OnServiceCreate() => Initialised++;
    }

    private static ScreenObject Template()
    {
        var o = new ScreenObject("template");
        o.AddComponent<Counter>();
        return o;
    }

    [Fact]
    public void The_first_object_registers_and_a_second_destroys_itself_leaving_the_first_untouched()
    {
        using var host = new HeadlessHost([new SceneDefinition("A", _ => { }), new SceneDefinition("B", _ => { })]).Start();
        var first = host.Runtime.Instantiate(Template, "_Counter");
        // Marks the first instance, so the 7 read back later shows that the second object neither
        // replaced nor reset it.
        Counter.Instance!.Value = 7;

        var second = host.Runtime.Instantiate(Template, "_Counter");
        Assert.True(second.IsDestroyed);
        Assert.Same(first.GetComponent<Counter>(), Counter.Instance);
        Assert.Equal(7, Counter.Instance.Value);
        Assert.Equal(1, Counter.Instance.Initialised);

        host.Runtime.Scenes.LoadScene("B");
        // LoadScene only asks for the change, and this step carries it out.
        host.Step();
        Assert.Same(first, host.Find("_Counter"));
        Assert.True(first.IsPersistent);
    }

    [Fact]
    public void Disposing_the_host_clears_the_instance_for_the_next_run()
    {
        using (var host = new HeadlessHost([new SceneDefinition("A", _ => { })]).Start())
        {
            host.Runtime.Instantiate(Template, "_Counter");
            Assert.NotNull(Counter.Instance);
        }

        Assert.Null(Counter.Instance);
    }
}
