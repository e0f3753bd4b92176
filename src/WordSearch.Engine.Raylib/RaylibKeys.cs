/*
 * Gathers one frame's input from raylib into an InputState, translating raylib key codes into the
 * engine's own. HeldModifiers reads the modifier keys as they are at the call, and its result can
 * be handed to AddRepeats, which stamps it on each repeated key. AddTypedText empties raylib's
 * character queue, so a second call in the same frame finds nothing left. AddDroppedFiles copies
 * the dropped paths into managed strings through ReadPaths before giving raylib its list back.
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
    /// Letters map by their offset from A, so both enums must keep A to Z consecutive: C is A + 2
    /// in each. Both Enter keys become one, and an unlisted key gives None.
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

        // Super (Command on a Mac) counts as Control, so shortcuts need only one test.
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

    /// <summary>The editing keys that repeated this frame (the key queue holds only first presses).</summary>
    public static void AddRepeats(InputState input, KeyModifiers modifiers)
    {
        ArgumentNullException.ThrowIfNull(input);
        foreach (var key in Repeating)
        {
            if (RL.IsKeyPressedRepeat(key))
            {
                input.PressKey(ToInputKey(key), modifiers);
            }
        }
    }

    /// <summary>The characters typed this frame, from the window's character queue.</summary>
    public static void AddTypedText(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        // Each call takes one code point off the queue; zero means it is empty.
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            // ConvertFromUtf32 throws on surrogates and on values above 0x10FFFF, so those are
            // skipped. A code point above 0xFFFF arrives as a two-char string.
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
            {
                input.TypeText(char.ConvertFromUtf32(c));
            }
        }
    }

    /// <summary>The files dropped on the window this frame.</summary>
    public static void AddDroppedFiles(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (!RL.IsFileDropped())
        {
            return;
        }

        // The list is raylib's native memory, so it is unloaded even when DropFiles throws.
        var list = RL.LoadDroppedFiles();
        try
        {
            input.DropFiles(ReadPaths(list));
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
            // The paths are UTF-8; a null pointer or an empty string fails the pattern and is left
            // out.
            if (Marshal.PtrToStringUTF8((IntPtr)list.Paths[i]) is { Length: > 0 } path)
            {
                paths.Add(path);
            }
        }

        return paths;
    }
}
