using WordSearch.Engine.Input;
using WordSearch.Engine.Tests.Hosting;

namespace WordSearch.Engine.Tests.Gamepad;

/// <summary>The pad through the real frame loop, over a scripted window whose clock moves only while the loop rests.</summary>
public class GamepadLoopTests
{
    [Fact]
    public void A_resting_loop_wakes_for_the_pad_and_a_held_direction_keeps_repeating_with_nothing_else_going_on()
    {
        using var rig = new LoopRig();

        var keys = rig.Host.Get("Probe").AddComponent<KeyCounter>();
        rig.Window.At(1d, w => w.Pad = GamepadState.Held(GamepadButtons.A));
        rig.Window.At(1.5d, w => w.Pad = GamepadState.Held(GamepadButtons.None));

        // Held right from 2 s to 3 s: one press, the first repeat at 0.4 s, then one every 0.1 s.
        rig.Window.At(2d, w => w.Pad = GamepadState.Held(GamepadButtons.DPadRight));
        rig.Window.At(3.02d, w => w.Pad = GamepadState.Held(GamepadButtons.None));
        rig.Window.At(4d, w => w.Pad = GamepadState.None);
        rig.Window.At(5d, w => w.Close());

        rig.Loop.Run();

        Assert.Equal(InputKey.Space, keys.Heard[0]);
        Assert.Equal(keys.Heard.Count - 1, keys.Heard.Count(k => k == InputKey.Right));
        Assert.InRange(keys.Heard.Count - 1, 7, 8);
        Assert.Equal("quit", rig.Probe.Journal[^1]);

        // The loop woke for the first repeat at its time (0.4 s after the press), and otherwise rested:
        // far fewer steps than 60 a second.
        Assert.Contains(rig.Window.Steps, t => Math.Abs(t - 2.4d) < 0.005d);
        Assert.InRange(rig.Window.Steps.Count, 1, 120);
    }
}
