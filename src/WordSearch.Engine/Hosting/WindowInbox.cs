using System.Numerics;
using WordSearch.Engine.Input;

namespace WordSearch.Engine.Hosting;

/// <summary>
/// What the player did since the game last heard it, kept in order: the window adds what each of its
/// input reads brought (a press and release that came inside one read are both here), and every step
/// takes what one frame can hold. A frame takes events in order until the next would be lost or heard
/// out of order in it: a second change of the button (a frame hears one press or one release, as with
/// a click held for a frame), or a change of the button after keys (they belong to what had the
/// keyboard before). The rest waits for the next frame, which comes at once while anything waits.
/// </summary>
public sealed class WindowInbox
{
    private readonly List<WindowEvent> events = [];
    private bool held;
    private bool secondHeld;

    /// <summary>Whether anything waits for a frame.</summary>
    public bool Pending => events.Count > 0;

    /// <summary>Whether the button is held, as of the last event added.</summary>
    public bool Held => held;

    /// <summary>Whether the second button is held, as of the last event added.</summary>
    public bool SecondHeld => secondHeld;

    public void Add(WindowEvent e)
    {
        switch (e.Kind)
        {
            case WindowEventKind.Pointer:
                held = e.Held;
                break;
            case WindowEventKind.SecondPointer:
                if (e.Held == secondHeld)
                {
                    return;
                }

                secondHeld = e.Held;
                break;
            case WindowEventKind.Wheel when e.Position.Y == 0f || !float.IsFinite(e.Position.Y):
            case WindowEventKind.Text when string.IsNullOrEmpty(e.Text):
            case WindowEventKind.Files when e.Files is not { Count: > 0 }:
                return;
        }

        events.Add(e);
    }

    /// <summary>
    /// Hands one frame's worth of the events, in order, to the input; the pointer's places are made
    /// canvas points by <paramref name="toCanvas"/>. True when anything was handed.
    /// </summary>
    public bool HandTo(InputState input, Func<Vector2, Vector2> toCanvas)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(toCanvas);
        var taken = 0;
        var wasHeld = input.PointerHeld;
        var edge = false;
        var keys = false;
        foreach (var e in events)
        {
            if (e.Kind == WindowEventKind.Pointer && e.Held != wasHeld)
            {
                if (edge || keys)
                {
                    break;
                }

                edge = true;
                wasHeld = e.Held;
            }

            Apply(input, e, toCanvas);
            keys |= e.Kind is WindowEventKind.Key or WindowEventKind.Back or WindowEventKind.Text;
            taken++;
        }

        events.RemoveRange(0, taken);
        return taken > 0;
    }

    /// <summary>Forgets what waits (the window lost it, or the game is not listening).</summary>
    public void Clear() => events.Clear();

    private static void Apply(InputState input, WindowEvent e, Func<Vector2, Vector2> toCanvas)
    {
        switch (e.Kind)
        {
            case WindowEventKind.Pointer:
                input.SetPointer(toCanvas(e.Position), e.Held);
                break;
            case WindowEventKind.SecondPointer:
                input.SecondPointerHeld = e.Held;
                break;
            case WindowEventKind.Key:
                input.PressKey(e.Key.Key, e.Key.Modifiers);
                break;
            case WindowEventKind.Back:
                input.PressBack();
                break;
            case WindowEventKind.Text:
                input.TypeText(e.Text!);
                break;
            case WindowEventKind.Files:
                input.DropFiles(e.Files!);
                break;
            case WindowEventKind.PointerPresence:
                input.SetPointerInWindow(e.Held);
                break;
            case WindowEventKind.Wheel:
                input.TurnWheel(e.Position.Y);
                break;
        }
    }
}
