using System.Numerics;
using System.Text;

namespace WordSearch.Engine.Input;

/// <summary>
/// The input of one frame: where the pointer is (canvas units), whether it is held, and the edges
/// of this frame; the keys that went down, the text typed and the files dropped on the window. The
/// backend (or the headless host) pushes the state before the frame is stepped. A key that something
/// has acted on is taken out (<see cref="Consume"/>), so nothing further along acts on it again.
/// </summary>
public sealed class InputState
{
    private readonly List<KeyPress> keys = [];
    private readonly List<string> droppedFiles = [];
    private readonly StringBuilder typed = new();
    private bool wasHeld;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>Whether the pointer is over the window; once it has left, it is over nothing (its last place is no hover).</summary>
    public bool PointerInWindow { get; private set; } = true;

    /// <summary>How far the wheel turned in this frame, in notches: above zero away from the player (to scroll up).</summary>
    public float Wheel { get; private set; }

    /// <summary>Went down in this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>Went up in this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Fingers on the screen: the pointer, plus one while a second button is held.</summary>
    public int TouchCount => (PointerHeld ? 1 : 0) + (SecondPointerHeld ? 1 : 0);

    public bool SecondPointerHeld { get; set; }

    /// <summary>The back key (Escape) went down in this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>The keys that went down (or repeated) since the last frame, in order.</summary>
    public IReadOnlyList<KeyPress> KeysPressed => keys;

    /// <summary>The text typed since the last frame (characters, not keys: layouts and dead keys already applied).</summary>
    public string TypedText => typed.ToString();

    /// <summary>The paths of the files dropped on the window since the last frame.</summary>
    public IReadOnlyList<string> DroppedFiles => droppedFiles;

    /// <summary>The pad as the backend last read it (<see cref="GamepadState.None"/> without one).</summary>
    public GamepadState Gamepad { get; private set; } = GamepadState.None;

    /// <summary>The pad went away in this frame.</summary>
    public bool GamepadUnplugged { get; internal set; }

    /// <summary>What the player used last: the keys, the pointer or a pad. The prompts on screen follow it.</summary>
    public InputDevice LastDevice { get; set; }

    /// <summary>Modifiers held now (for a Shift+click).</summary>
    public KeyModifiers HeldModifiers { get; set; }

    /// <summary>The text field that has the keyboard, if any; it takes every key but Tab, Shift+Tab and Escape.</summary>
    public object? TextFocus { get; set; }

    /// <summary>
    /// Whether a text field has the keyboard. Shortcuts and key navigation check it: while it is true
    /// only Tab, Shift+Tab and Escape are theirs.
    /// </summary>
    public bool IsTextFieldFocused => TextFocus is not null;

    /// <summary>Reports the pointer for the coming frame; the edges follow from the last report.</summary>
    public void SetPointer(Vector2 canvasPosition, bool held)
    {
        if (held != wasHeld || canvasPosition != PointerPosition)
        {
            LastDevice = InputDevice.Pointer;
        }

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

    public void MovePointer(Vector2 canvasPosition)
    {
        if (canvasPosition != PointerPosition)
        {
            LastDevice = InputDevice.Pointer;
        }

        PointerPosition = canvasPosition;
    }

    /// <summary>Reports a turn of the wheel; the turns of one frame add up.</summary>
    public void TurnWheel(float notches)
    {
        if (float.IsFinite(notches) && notches != 0f)
        {
            Wheel += notches;
            LastDevice = InputDevice.Pointer;
        }
    }

    /// <summary>Takes the wheel's turn out once something has scrolled with it.</summary>
    public void ConsumeWheel() => Wheel = 0f;

    /// <summary>Reports whether the pointer is over the window.</summary>
    public void SetPointerInWindow(bool inside) => PointerInWindow = inside;

    public void PressBack()
    {
        BackPressed = true;
        LastDevice = InputDevice.Keyboard;
    }

    public void PressKey(InputKey key, KeyModifiers modifiers = KeyModifiers.None)
    {
        keys.Add(new KeyPress(key, modifiers));
        LastDevice = InputDevice.Keyboard;
    }

    /// <summary>Reports the pad for the coming frame; the engine's mapper turns it into keys.</summary>
    public void SetGamepad(GamepadState state)
    {
        Gamepad = state;
        if (state.Connected && !string.IsNullOrEmpty(state.Name))
        {
            GamepadName = state.Name;
        }
    }

    /// <summary>The name of the last pad that was there (kept once it goes away, for its prompts); empty before any.</summary>
    public string GamepadName { get; private set; } = string.Empty;

    /// <summary>Whether the key went down this frame with exactly these modifiers.</summary>
    public bool WasPressed(InputKey key, KeyModifiers modifiers = KeyModifiers.None)
    {
        foreach (var k in keys)
        {
            if (k.Key == key && k.Modifiers == modifiers)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Takes a key out once it has been acted on.</summary>
    public void Consume(KeyPress press) => keys.Remove(press);

    /// <summary>Takes the back key out (and Escape with it) once something has acted on it.</summary>
    public void ConsumeBack()
    {
        BackPressed = false;
        keys.RemoveAll(static k => k.Key == InputKey.Escape);
    }

    /// <summary>Takes out every key and all typed text of the frame: something in front takes all input.</summary>
    public void ConsumeAll()
    {
        BackPressed = false;
        keys.Clear();
        typed.Clear();
    }

    public void TypeText(string text)
    {
        typed.Append(text);
        if (!string.IsNullOrEmpty(text))
        {
            LastDevice = InputDevice.Keyboard;
        }
    }

    internal void PressPadKey(InputKey key, KeyModifiers modifiers) => keys.Add(new KeyPress(key, modifiers));

    internal void PressBackFromPad() => BackPressed = true;

    public void DropFiles(IEnumerable<string> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        droppedFiles.AddRange(paths);
    }

    /// <summary>Clears the edges once the frame has seen them.</summary>
    internal void EndFrame()
    {
        // A press and release reported between two frames still counts as one press then one release.
        PointerPressed = false;
        PointerReleased = false;
        BackPressed = false;
        GamepadUnplugged = false;
        Wheel = 0f;
        keys.Clear();
        typed.Clear();
        droppedFiles.Clear();
    }
}
