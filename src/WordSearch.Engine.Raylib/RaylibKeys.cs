/*
 * Turns raylib's key state, queues and dropped files into the engine's own keys, modifiers, text
 * and paths. It holds nothing between calls but a fixed table, so each answer belongs to raylib's
 * latest poll and must be taken before the next one. PolledInput asks for the held modifiers
 * first, sorts each queued key into modifier or plain key, then adds the repeats, the text and the
 * files. Typed text and dropped files are used up by reading: a second call in the same poll finds
 * none.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using WordSearch.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>The window's keys as the engine names them, and the modifiers held.</summary>
public static class RaylibKeys
{
    /// <summary>Keys that repeat while held, as editing keys do in any text box.</summary>
    private static readonly KeyboardKey[] Repeating =
    [
        KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down,
        KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Enter, KeyboardKey.KpEnter,
    ];

    /// <summary>
    /// Letters are mapped by their distance from A, so D, three on, becomes InputKey.A + 3; this
    /// needs A to Z to stay in unbroken order in both enums. A key not listed gives None, which
    /// PolledInput drops.
    /// </summary>
    public static InputKey ToInputKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Left => InputKey.Left,
        KeyboardKey.Right => InputKey.Right,
        KeyboardKey.Up => InputKey.Up,
        KeyboardKey.Down => InputKey.Down,
        KeyboardKey.Home => InputKey.Home,
        KeyboardKey.End => InputKey.End,
        KeyboardKey.PageUp => InputKey.PageUp,
        KeyboardKey.PageDown => InputKey.PageDown,
        KeyboardKey.Backspace => InputKey.Backspace,
        KeyboardKey.Delete => InputKey.Delete,
        KeyboardKey.Enter or KeyboardKey.KpEnter => InputKey.Enter,
        KeyboardKey.Tab => InputKey.Tab,
        KeyboardKey.Escape => InputKey.Escape,
        KeyboardKey.Space => InputKey.Space,
        KeyboardKey.F1 => InputKey.F1,
        KeyboardKey.Slash => InputKey.Slash,
        >= KeyboardKey.A and <= KeyboardKey.Z => InputKey.A + (key - KeyboardKey.A),
        _ => InputKey.None,
    };

    public static KeyModifiers HeldModifiers()
    {
        var m = KeyModifiers.None;
        if (RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift))
        {
            m |= KeyModifiers.Shift;
        }

        // The Super keys count as Control, so Command+V on a Mac keyboard acts as Ctrl+V;
        // ModifierOf must pair the keys the same way.
        if (RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl)
            || RL.IsKeyDown(KeyboardKey.LeftSuper) || RL.IsKeyDown(KeyboardKey.RightSuper))
        {
            m |= KeyModifiers.Control;
        }

        if (RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt))
        {
            m |= KeyModifiers.Alt;
        }

        return m;
    }

    /// <summary>The modifier a modifier key holds; none for any other key.</summary>
    public static KeyModifiers ModifierOf(KeyboardKey key) => key switch
    {
        KeyboardKey.LeftShift or KeyboardKey.RightShift => KeyModifiers.Shift,
        KeyboardKey.LeftControl or KeyboardKey.RightControl or KeyboardKey.LeftSuper or KeyboardKey.RightSuper => KeyModifiers.Control,
        KeyboardKey.LeftAlt or KeyboardKey.RightAlt => KeyModifiers.Alt,
        _ => KeyModifiers.None,
    };

    /// <summary>The editing keys that repeated in the last poll (the key queue holds only first presses).</summary>
    public static IEnumerable<InputKey> Repeated()
    {
        // Runs lazily: raylib is asked as the caller steps through, so the loop must finish before
        // the next poll.
        foreach (var key in Repeating)
        {
            if (RL.IsKeyPressedRepeat(key))
            {
                yield return ToInputKey(key);
            }
        }
    }

    /// <summary>The characters typed in the last poll, from the window's character queue.</summary>
    public static string TypedText()
    {
        var text = string.Empty;
        // Each call takes one character off the queue, and 0 means it is empty.
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            // ConvertFromUtf32 throws on surrogates and on values above 0x10FFFF, so these are
            // skipped. A character above 0xFFFF, such as 0x1F600, adds two chars to the text.
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
            {
                text += char.ConvertFromUtf32(c);
            }
        }

        return text;
    }

    /// <summary>The files dropped on the window since the last look; empty when none.</summary>
    public static IReadOnlyList<string> DroppedFiles()
    {
        if (!RL.IsFileDropped())
        {
            return [];
        }

        var list = RL.LoadDroppedFiles();
        // The list is raylib's native memory, released even if reading throws; unloading also
        // clears the drop, so the next look finds none.
        try
        {
            return ReadPaths(list);
        }
        finally
        {
            RL.UnloadDroppedFiles(list);
        }
    }

    private static unsafe List<string> ReadPaths(FilePathList list)
    {
        var paths = new List<string>((int)list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            // Copies the path into a managed string, which therefore outlives the unloading of the
            // list; null and empty entries are left out.
            if (Marshal.PtrToStringUTF8((IntPtr)list.Paths[i]) is { Length: > 0 } path)
            {
                paths.Add(path);
            }
        }

        return paths;
    }
}
