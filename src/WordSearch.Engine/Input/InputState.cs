using System.Numerics;

namespace WordSearch.Engine.Input;

/// <summary>
/// The input of one frame: where the pointer is (canvas units), whether it is held, the edges of this
/// frame, and the keys and characters that came in since the last frame, in order. The backend (or the
/// headless host) pushes the state before the frame is stepped. A key that something has acted on is
/// taken out (<see cref="Consume"/>), so nothing further down acts on it a second time.
/// </summary>
public sealed class InputState
{
    private readonly List<KeyPress> keys = [];
    private readonly List<char> typed = [];
    private bool wasHeld;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>Went down in this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>Went up in this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Fingers on the screen: the pointer, plus one while a second button is held.</summary>
    public int TouchCount => (PointerHeld ? 1 : 0) + (SecondPointerHeld ? 1 : 0);

    public bool SecondPointerHeld { get; set; }

    /// <summary>The back key (Escape) went down in this frame and nothing has taken it yet.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>The keys that went down since the last frame and are still to be acted on, oldest first.</summary>
    public IReadOnlyList<KeyPress> Keys => keys;

    /// <summary>The characters typed since the last frame, oldest first.</summary>
    public IReadOnlyList<char> Typed => typed;

    /// <summary>Reports the pointer for the coming frame; the edges follow from the last report.</summary>
    public void SetPointer(Vector2 canvasPosition, bool held)
    {
        PointerPosition = canvasPosition;
        if (held && !wasHeld)
        {
            PointerPressed = true;
        }
        else if (!held && wasHeld)
        {
            PointerReleased = true;
        }

        wasHeld = held;
        PointerHeld = held;
    }

    public void MovePointer(Vector2 canvasPosition) => PointerPosition = canvasPosition;

    /// <summary>The back key goes down: Escape, as a key and as the back key.</summary>
    public void PressBack() => PressKey(Key.Escape);

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        if (key == Key.None)
        {
            return;
        }

        keys.Add(new KeyPress(key, modifiers));
        if (key == Key.Escape)
        {
            BackPressed = true;
        }
    }

    public void Type(char c) => typed.Add(c);

    /// <summary>Whether the key went down with exactly these modifiers and is still to be acted on.</summary>
    public bool WasPressed(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        keys.Contains(new KeyPress(key, modifiers));

    public bool WasTyped(char c) => typed.Contains(c);

    /// <summary>Takes a key out once it has been acted on; taking Escape out also takes the back key.</summary>
    public void Consume(KeyPress press)
    {
        keys.Remove(press);
        if (press.Key == Key.Escape && !keys.Exists(static k => k.Key == Key.Escape))
        {
            BackPressed = false;
        }
    }

    /// <summary>Takes out every key and character of the frame (something in front takes all input).</summary>
    public void ConsumeAll()
    {
        keys.Clear();
        typed.Clear();
        BackPressed = false;
    }

    /// <summary>Clears the edges once the frame has seen them.</summary>
    internal void EndFrame()
    {
        // A press and release reported between two frames still counts as one press then one release.
        PointerPressed = false;
        PointerReleased = false;
        BackPressed = false;
        keys.Clear();
        typed.Clear();
    }
}
