/*
 * Checks how WindowInbox deals out the events read from a window over the frames of the game.
 * Events go in with Add; HandTo passes one frame's share to an InputState, turning pixels into
 * canvas points with the given function, and returns whether there was anything to hand over.
 * Pending tells whether events are left for a later frame. EndFrame has to close each frame before
 * the next HandTo, as it ends what lasts one frame only, such as the wheel's turn. The nested
 * Recorder turns what a frame heard back into letters for the table test.
 */
using System.Numerics;
using System.Text;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Input;

namespace WordSearch.Engine.Tests.Hosting;

public class WindowInboxTests
{
    /// <summary>
    /// What the window read, one letter an event: P press, R release, M move (held as it was), K a key,
    /// T typed text, B the back key. Each frame hears its share, written as its pointer events, then its
    /// keys, back key and text; frames apart with "|".
    /// </summary>
    [Theory]
    [InlineData(new[] { false }, false)]
    [InlineData(new[] { false, true }, true)]
    [InlineData(new bool[0], true)]
    public void The_pointer_leaving_and_coming_back_reaches_the_input(bool[] presence, bool inWindow)
    {
        var inbox = new WindowInbox();
        foreach (var p in presence)
        {
            inbox.Add(WindowEvent.PointerPresence(p));
        }

        // A new InputState counts the pointer as inside, hence true for the row without events.
        // With several events the last one stands, and one hand-over takes them all.
        var input = new InputState();
        inbox.HandTo(input, p => p);
        Assert.Equal(inWindow, input.PointerInWindow);
        Assert.False(inbox.Pending);
    }

    /// <summary>
    /// Turns are summed, 1 + 2 - 0.5 = 2.5. Zero and NaN add nothing, so the last row stays 0
    /// instead of turning into NaN.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 2f, -0.5f }, 2.5f)]
    [InlineData(new[] { -1f }, -1f)]
    [InlineData(new[] { 0f, float.NaN }, 0f)]
    public void The_wheel_s_turns_of_a_read_add_up_in_the_frame_and_end_with_it(float[] turns, float heard)
    {
        var inbox = new WindowInbox();
        foreach (var t in turns)
        {
            inbox.Add(WindowEvent.WheelTurned(t));
        }

        var input = new InputState();
        // A read whose turns are only zero or NaN counts as no input, so HandTo returns false for
        // it.
        Assert.Equal(heard != 0f, inbox.HandTo(input, p => p));
        Assert.Equal(heard, input.Wheel);
        input.EndFrame();
        Assert.Equal(0f, input.Wheel);
    }

    /// <summary>
    /// A press or release opens a new frame once the current one holds another press or release, a
    /// key, text or the back key; moves, keys and text join the current frame. So "PMKMRK" gives P,
    /// M, K, M in one frame and R, K in the next, written "PMMK|RK" because pointer letters come
    /// first.
    /// </summary>
    [Theory]
    [InlineData("PR", "P|R")]
    [InlineData("PRPR", "P|R|P|R")]
    [InlineData("MPMMR", "MPMM|R")]
    [InlineData("PRK", "P|RK")]
    [InlineData("KPR", "K|P|R")]
    [InlineData("TPR", "T|P|R")]
    [InlineData("BPR", "B|P|R")]
    [InlineData("PKRK", "PK|RK")]
    [InlineData("PMKMRK", "PMMK|RK")]
    [InlineData("KKT", "KKT")]
    [InlineData("", "")]
    public void Each_frame_takes_what_it_can_hear_in_order(string events, string frames)
    {
        var inbox = new WindowInbox();
        var held = false;
        var x = 0;
        foreach (var c in events)
        {
            // The assignments inside the arguments also update held, so a later M carries the
            // button state left by the last P or R. Counting x up gives each pointer event a place
            // of its own.
            inbox.Add(c switch
            {
                'P' => WindowEvent.PointerAt(new Vector2(x++, 0), held = true),
                'R' => WindowEvent.PointerAt(new Vector2(x++, 0), held = false),
                'M' => WindowEvent.PointerAt(new Vector2(x++, 0), held),
                'K' => WindowEvent.KeyDown(InputKey.A),
                'T' => WindowEvent.Typed("a"),
                'B' => WindowEvent.BackDown(),
                _ => throw new ArgumentOutOfRangeException(nameof(events)),
            });
        }

        var input = new InputState();
        var heard = new List<string>();
        var guard = 0;
        // The guard ends the loop after 20 frames, so an inbox that never empties fails the test
        // instead of hanging it.
        while (inbox.Pending && guard++ < 20)
        {
            // Made anew before each HandTo, because it takes the button state at that moment as
            // the one to compare with.
            var recorder = new Recorder(input);
            Assert.True(inbox.HandTo(input, recorder.ToCanvas));
            // Has to be read before EndFrame, which clears the frame's keys and text.
            heard.Add(recorder.Frame());
            input.EndFrame();
        }

        Assert.Equal(frames, string.Join('|', heard));
        Assert.False(inbox.HandTo(input, p => p));
    }

    [Fact]
    public void A_click_inside_one_read_is_a_press_then_a_release_at_its_place_a_frame_each()
    {
        var inbox = new WindowInbox();
        inbox.Add(WindowEvent.PointerAt(new Vector2(10, 20), true));
        inbox.Add(WindowEvent.PointerAt(new Vector2(10, 20), false));
        var input = new InputState();

        // Doubling the pixel shows that the position passes through the function: (10, 20) arrives
        // as (20, 40).
        inbox.HandTo(input, p => p * 2);
        Assert.True(input.PointerPressed);
        Assert.True(input.PointerHeld);
        Assert.Equal(new Vector2(20, 40), input.PointerPosition);
        Assert.True(inbox.Pending);
        input.EndFrame();

        inbox.HandTo(input, p => p * 2);
        Assert.True(input.PointerReleased);
        Assert.False(input.PointerPressed);
        Assert.False(input.PointerHeld);
        Assert.False(inbox.Pending);
    }

    [Fact]
    public void Nothing_new_is_not_an_event()
    {
        // A second pointer that was not down and is not down, empty text and an empty list of
        // files change nothing, so none of them may leave the inbox pending and wake a frame.
        var inbox = new WindowInbox();
        inbox.Add(WindowEvent.SecondPointer(false));
        inbox.Add(WindowEvent.Typed(string.Empty));
        inbox.Add(WindowEvent.Dropped([]));
        Assert.False(inbox.Pending);

        inbox.Add(WindowEvent.SecondPointer(true));
        inbox.Add(WindowEvent.SecondPointer(true));
        inbox.Add(WindowEvent.Dropped(["words.txt"]));
        var input = new InputState();
        inbox.HandTo(input, p => p);
        Assert.True(input.SecondPointerHeld);
        Assert.Equal(["words.txt"], input.DroppedFiles);
        Assert.False(inbox.Pending);
    }

    /// <summary>Reads what one frame heard back as the letters of the test's table.</summary>
    private sealed class Recorder(InputState input)
    {
        private readonly StringBuilder letters = new();
        private bool held = input.PointerHeld;

        public Vector2 ToCanvas(Vector2 pixel)
        {
            // Called as each pointer event is handed; the held state is set just after, so it is read at the next.
            Flush();
            // Holds the place of a pointer event whose kind is not known yet; Flush replaces it
            // with M, P or R.
            letters.Append('?');
            return pixel;
        }

        public string Frame()
        {
            // The frame's last pointer event has no later ToCanvas call to settle it, so it is
            // settled here.
            Flush();
            var s = letters.ToString();
            var keys = new string('K', input.KeysPressed.Count(k => k.Key == InputKey.A));
            var back = input.BackPressed ? "B" : string.Empty;
            var text = input.TypedText.Length > 0 ? "T" : string.Empty;
            return s + keys + back + text;
        }

        private void Flush()
        {
            // At most one '?' is open, since ToCanvas flushes before adding the next. There is
            // none on a frame's first call or in a frame without pointer events.
            var i = letters.ToString().IndexOf('?', StringComparison.Ordinal);
            if (i < 0)
            {
                return;
            }

            var now = input.PointerHeld;
            // An unchanged button state means a move; a change to held is a press, and a change to
            // not held a release.
            letters[i] = now == held ? 'M' : now ? 'P' : 'R';
            held = now;
        }
    }
}
