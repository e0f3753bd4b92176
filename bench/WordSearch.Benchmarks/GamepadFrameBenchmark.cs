using BenchmarkDotNet.Attributes;
using WordSearch.Engine.Core;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Input;
using WordSearch.Game.Screens;

namespace WordSearch.Benchmarks;

/// <summary>
/// What the pad costs a frame when no pad is there: the mapper's pass over an absent pad and over a pad
/// lying still, beside a resting step of the main menu, whose buttons carry the pad's prompts.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[MedianColumn]
public class GamepadFrameBenchmark
{
    private readonly InputState noPad = new();
    private readonly InputState stillPad = new();
    private readonly GamepadMapper mapper = new();
    private readonly GamepadMapper stillMapper = new();
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        stillPad.SetGamepad(GamepadState.Held(GamepadButtons.None, 0.02f, -0.01f, "Xbox Wireless Controller"));
        host = new HeadlessHost(GameScenes.All()) { DrawEachFrame = false };
        EngineRandom.Seed(5);
        host.Start(0);
        host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public void NoPad() => mapper.Apply(noPad, 1f / 60f, diagonals: false);

    [Benchmark]
    public void PadLyingStill() => stillMapper.Apply(stillPad, 1f / 60f, diagonals: true);

    /// <summary>A resting step of the main menu with no pad: the prompts on its buttons look at the input and stay hidden.</summary>
    [Benchmark]
    public void MenuRestingStep() => host.Runtime.Step((float)FrameSchedule.LongestWait);
}
