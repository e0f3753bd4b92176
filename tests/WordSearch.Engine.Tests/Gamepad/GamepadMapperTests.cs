/*
 * Checks how GamepadMapper turns the state of a pad into key presses on an InputState. A test sets
 * the pad with SetGamepad, calls Apply with the frame's length in seconds, reads KeysPressed and
 * then calls EndFrame, which clears the presses but leaves the pad as it was. The mapper remembers
 * what was held between calls, so a test keeps one mapper and one input for all its frames, and
 * their order matters. Time comes only from the seconds passed in, so no test waits for a clock.
 */
using WordSearch.Engine.Input;

namespace WordSearch.Engine.Tests.Gamepad;

public class GamepadMapperTests
{
    private const float Frame = 1f / 60f;

    /// <summary>The stick's direction: dead zone, its edge once pushed, the eight sectors, and the nearer arrow where diagonals are not taken.</summary>
    [Theory]
    [InlineData(0f, 0f, false, true, 0, 0)]
    [InlineData(0.34f, 0f, false, true, 0, 0)]
    [InlineData(0.2f, -0.2f, false, true, 0, 0)]
    [InlineData(0.36f, 0f, false, true, 1, 0)]
    [InlineData(0.3f, 0f, true, true, 1, 0)]
    [InlineData(0.24f, 0f, true, true, 0, 0)]
    [InlineData(0f, -1f, false, true, 0, -1)]
    [InlineData(-1f, 0f, false, true, -1, 0)]
    [InlineData(0.7f, 0.7f, false, true, 1, 1)]
    [InlineData(-0.7f, -0.7f, false, true, -1, -1)]
    [InlineData(0.7f, -0.7f, false, true, 1, -1)]
    [InlineData(-0.6f, 0.8f, false, true, -1, 1)]
    [InlineData(0.9f, 0.3f, false, true, 1, 0)]
    [InlineData(0.3f, -0.9f, false, true, 0, -1)]
    [InlineData(0.7f, 0.6f, false, false, 1, 0)]
    [InlineData(0.6f, -0.7f, false, false, 0, -1)]
    [InlineData(float.NaN, 1f, false, true, 0, 0)]
    public void The_stick_points_where_it_is_pushed_out_of_its_dead_zone(float x, float y, bool pushed, bool diagonals, int stepX, int stepY) =>
        Assert.Equal((stepX, stepY), GamepadMapper.StickStep(x, y, pushed, diagonals));

    /// <summary>
    /// Each row has the frame lengths and the number of presses expected in each frame. At 1/60 s,
    /// 0.4 s is 24 frames and 0.1 s is 6, hence presses at 0, 24, 30 and so on. In the stall, the
    /// frame of 1 s would have room for seven repeats but gives one; the next 1/60 s is too short
    /// for another, and 0.1 s more is enough. The short hold adds up to 0.3 s after its press and
    /// never repeats.
    /// </summary>
    public static TheoryData<string, float[], int[]> Holds => new()
    {
        // Held at 60 frames a second: one press at once, the first repeat at 0.4 s, then one every 0.1 s.
        { "held steadily", Frames(Frame, 61), PressesAt(0, 24, 30, 36, 42, 48, 54, 60) },
        // However long a frame stalls, it brings one repeat, and the beat starts again from there.
        { "a long stall", [Frame, 1f, Frame, 0.1f], [1, 1, 0, 1] },
        { "a short hold", Frames(0.1f, 4), [1, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_held_direction_repeats_as_a_held_key_does(string name, float[] frames, int[] presses)
    {
        var input = new InputState();
        var mapper = new GamepadMapper();
        // The stick is set once and stays pushed for all frames, so every press after the first
        // can only be a repeat.
        input.SetGamepad(GamepadState.Held(GamepadButtons.None, leftX: 0.9f));
        var seen = new int[frames.Length];
        for (var i = 0; i < frames.Length; i++)
        {
            mapper.Apply(input, frames[i], diagonals: true);
            seen[i] = input.KeysPressed.Count(k => k.Key == InputKey.Right);
            // The total must equal the count of Right, so no other key slips in beside it.
            Assert.Equal(seen[i], input.KeysPressed.Count);
            input.EndFrame();
        }

        // The whole row is compared at the end, so a failure prints the full pattern of presses
        // and not just the first wrong frame.
        Assert.True(presses.SequenceEqual(seen), $"{name}: {string.Join(",", seen)}");
    }

    /// <summary>Per frame: the pad's state, then the keys it gives (x right, y down for the stick).</summary>
    public static TheoryData<string, GamepadState[], InputKey[][]> Moves => new()
    {
        {
            "a new direction presses at once, the same one again only after letting go",
            [Stick(1f, 0f), Stick(0f, 1f), Stick(0f, 0f), Stick(0f, 1f)],
            [[InputKey.Right], [InputKey.Down], [], [InputKey.Down]]
        },
        {
            "a stick resting on the dead zone's edge does not chatter",
            [Stick(0.4f, 0f), Stick(0.3f, 0f), Stick(0.4f, 0f), Stick(0.3f, 0f), Stick(0.2f, 0f), Stick(0.4f, 0f)],
            [[InputKey.Right], [], [], [], [], [InputKey.Right]]
        },
        {
            "the stick's diagonals are the number pad's keys",
            [Stick(-0.7f, -0.7f), Stick(0.7f, -0.7f), Stick(-0.7f, 0.7f), Stick(0.7f, 0.7f)],
            [[InputKey.Home], [InputKey.PageUp], [InputKey.End], [InputKey.PageDown]]
        },
        {
            "the D-pad beats the stick, and two of its arrows are a diagonal",
            [
                new(true, "", GamepadButtons.DPadUp, 0.9f, 0f),
                new(true, "", GamepadButtons.DPadUp | GamepadButtons.DPadRight, 0f, 0f),
                GamepadState.Held(GamepadButtons.None),
            ],
            [[InputKey.Up], [InputKey.PageUp], []]
        },
        {
            "the buttons are the keys of their actions, pressed once each",
            [
                GamepadState.Held(GamepadButtons.A),
                GamepadState.Held(GamepadButtons.A | GamepadButtons.Y),
                GamepadState.Held(GamepadButtons.Start | GamepadButtons.Back | GamepadButtons.X),
                GamepadState.Held(GamepadButtons.None),
                GamepadState.Held(GamepadButtons.B),
            ],
            [[InputKey.Space], [InputKey.H], [InputKey.Backspace, InputKey.P, InputKey.F1], [], [InputKey.Escape]]
        },
    };

    /// <summary>
    /// Each row plays its states in order through one mapper, so an expected list can depend on the
    /// frames before. With the stick at 0.4, 0.3, 0.2 and 0.4, the first presses, 0.3 still counts
    /// as pushed, 0.2 lets go, and the last presses again. In the same way A held together with a
    /// new Y gives only H, as A was already down.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void The_pad_gives_the_keys_of_its_moves_and_buttons(string name, GamepadState[] states, InputKey[][] keys)
    {
        var input = new InputState();
        var mapper = new GamepadMapper();
        for (var i = 0; i < states.Length; i++)
        {
            input.SetGamepad(states[i]);
            mapper.Apply(input, Frame, diagonals: true);
            var seen = input.KeysPressed.Select(k => k.Key).ToArray();
            // The order within a frame counts too: three buttons going down together must give
            // their keys in the order listed.
            Assert.True(keys[i].SequenceEqual(seen), $"{name}, frame {i}: {string.Join(",", seen)}");
            input.EndFrame();
        }
    }

    [Fact]
    public void B_is_the_back_key_the_bumpers_step_the_focus_the_triggers_page_and_the_pad_becomes_the_last_input()
    {
        var input = new InputState();
        var mapper = new GamepadMapper();
        // A keyboard press comes first so that the later change of LastDevice to the pad can be
        // seen; EndFrame then removes Left from the list compared below.
        input.PressKey(InputKey.Left);
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);
        input.EndFrame();

        input.SetGamepad(GamepadState.Held(GamepadButtons.B | GamepadButtons.LeftBumper | GamepadButtons.RightBumper | GamepadButtons.LeftTrigger | GamepadButtons.RightTrigger));
        mapper.Apply(input, Frame, diagonals: false);
        Assert.True(input.BackPressed);
        // The comparison covers order and modifiers. Shift is what sets the triggers' PageUp and
        // PageDown apart from the plain ones that a diagonal gives.
        Assert.Equal(
            [
                new KeyPress(InputKey.Escape, KeyModifiers.None), new KeyPress(InputKey.Tab, KeyModifiers.Shift), new KeyPress(InputKey.Tab, KeyModifiers.None),
                new KeyPress(InputKey.PageUp, KeyModifiers.Shift), new KeyPress(InputKey.PageDown, KeyModifiers.Shift),
            ],
            input.KeysPressed);
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);
        input.EndFrame();

        // A pad lying still in its place changes nothing; the mouse moving takes the prompts back.
        mapper.Apply(input, Frame, diagonals: false);
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);
        // The pointer moves with its button up, so movement alone is enough to change the last
        // device.
        input.SetPointer(new(10f, 10f), false);
        Assert.Equal(InputDevice.Pointer, input.LastDevice);
    }

    [Fact]
    public void A_pad_that_goes_away_is_told_once_and_its_held_direction_stops()
    {
        var input = new InputState();
        var mapper = new GamepadMapper();
        input.SetGamepad(Stick(1f, 0f));
        mapper.Apply(input, Frame, diagonals: true);
        Assert.False(input.GamepadUnplugged);
        input.EndFrame();

        input.SetGamepad(GamepadState.None);
        mapper.Apply(input, Frame, diagonals: true);
        Assert.True(input.GamepadUnplugged);
        // Infinity says that no repeat is due at all; a finite time would mean the direction is
        // still held.
        Assert.True(double.IsPositiveInfinity(mapper.SecondsUntilRepeat));
        input.EndFrame();
        // One second is well past the 0.4 s of a first repeat, so a direction that was still held
        // would press here. The same call shows that the unplugging is not reported a second time.
        mapper.Apply(input, 1f, diagonals: true);
        Assert.False(input.GamepadUnplugged);
        Assert.Empty(input.KeysPressed);

        // Plugged in again, the same direction presses at once.
        input.SetGamepad(Stick(1f, 0f));
        mapper.Apply(input, Frame, diagonals: true);
        Assert.Equal([new KeyPress(InputKey.Right, KeyModifiers.None)], input.KeysPressed);
    }

    /// <summary>
    /// A connected pad with no button down, so that only the stick can give keys; y grows
    /// downwards.
    /// </summary>
    private static GamepadState Stick(float x, float y) => GamepadState.Held(GamepadButtons.None, x, y);

    private static float[] Frames(float seconds, int count) => Enumerable.Repeat(seconds, count).ToArray();

    /// <summary>
    /// Turns frame numbers into a row of ones and zeros. The last number sets the length, so the
    /// numbers must rise and there must be at least one: ending at 60 gives 61 entries, matching
    /// the 61 frames of the steady hold.
    /// </summary>
    private static int[] PressesAt(params int[] frames)
    {
        var presses = new int[frames[^1] + 1];
        foreach (var f in frames)
        {
            presses[f] = 1;
        }

        return presses;
    }
}
