/*
 * Translates raylib's keyboard into the game's input terms in two independent, stateless ways:
 * ToKey converts a key code the caller already has, while HeldModifiers reads raylib's current key
 * state itself.
 */
using Raylib_cs;
using WordSearch.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>The window's key codes as the game's keys; keys the game does not know come through as <see cref="Key.None"/>.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Letters map by offset, so Key.A onwards must run in the same unbroken order as raylib's:
    /// KeyboardKey.C is 2 past A and gives Key.A + 2. Keypad digits become navigation keys without
    /// consulting Num Lock; Kp5 and Kp0 fall through to None.
    /// </summary>
    public static Key ToKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Delete => Key.Delete,
        KeyboardKey.Up or KeyboardKey.Kp8 => Key.Up,
        KeyboardKey.Down or KeyboardKey.Kp2 => Key.Down,
        KeyboardKey.Left or KeyboardKey.Kp4 => Key.Left,
        KeyboardKey.Right or KeyboardKey.Kp6 => Key.Right,
        KeyboardKey.Home or KeyboardKey.Kp7 => Key.Home,
        KeyboardKey.End or KeyboardKey.Kp1 => Key.End,
        KeyboardKey.PageUp or KeyboardKey.Kp9 => Key.PageUp,
        KeyboardKey.PageDown or KeyboardKey.Kp3 => Key.PageDown,
        KeyboardKey.F1 => Key.F1,
        KeyboardKey.Slash => Key.Slash,
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (key - KeyboardKey.A),
        _ => Key.None,
    };

    /// <summary>
    /// Left and right keys count alike, and flags combine: Shift with Control returns both. The
    /// state is as of raylib's last event poll.
    /// </summary>
    public static KeyModifiers HeldModifiers()
    {
        var held = KeyModifiers.None;
        if (RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift))
        {
            held |= KeyModifiers.Shift;
        }

        if (RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl))
        {
            held |= KeyModifiers.Control;
        }

        if (RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt))
        {
            held |= KeyModifiers.Alt;
        }

        return held;
    }
}
