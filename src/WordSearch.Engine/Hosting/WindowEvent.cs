using System.Numerics;
using WordSearch.Engine.Input;

namespace WordSearch.Engine.Hosting;

/// <summary>
/// One thing the window read from the player, in the order it came: the pointer at a place (in window
/// pixels, held or not), the second button, the wheel, a key, the back key, typed text or dropped files.
/// </summary>
public readonly record struct WindowEvent(WindowEventKind Kind, Vector2 Position = default, bool Held = false, KeyPress Key = default, string? Text = null, IReadOnlyList<string>? Files = null)
{
    public static WindowEvent PointerAt(Vector2 position, bool held) => new(WindowEventKind.Pointer, position, held);

    public static WindowEvent SecondPointer(bool held) => new(WindowEventKind.SecondPointer, Held: held);

    public static WindowEvent KeyDown(InputKey key, KeyModifiers modifiers = KeyModifiers.None) => new(WindowEventKind.Key, Key: new KeyPress(key, modifiers));

    public static WindowEvent BackDown() => new(WindowEventKind.Back);

    public static WindowEvent Typed(string text) => new(WindowEventKind.Text, Text: text);

    public static WindowEvent Dropped(IReadOnlyList<string> files) => new(WindowEventKind.Files, Files: files);

    /// <summary>The wheel turned by this many notches, away from the player above zero.</summary>
    public static WindowEvent WheelTurned(float notches) => new(WindowEventKind.Wheel, new Vector2(0f, notches));

    /// <summary>The pointer came over the window (true) or left it (false).</summary>
    public static WindowEvent PointerPresence(bool inWindow) => new(WindowEventKind.PointerPresence, Held: inWindow);
}
