namespace WordSearch.Engine.Hosting;

/// <summary>What one input event the window read is.</summary>
public enum WindowEventKind
{
    /// <summary>The pointer is at a place (window pixels), held or not.</summary>
    Pointer,

    /// <summary>The second button (the second finger) is held or not.</summary>
    SecondPointer,

    /// <summary>A key went down or repeated, with the modifiers held then.</summary>
    Key,

    /// <summary>The back key went down.</summary>
    Back,

    /// <summary>Text was typed (characters, layouts and dead keys applied).</summary>
    Text,

    /// <summary>Files were dropped on the window.</summary>
    Files,

    /// <summary>The pointer came over the window or left it (held: over it).</summary>
    PointerPresence,

    /// <summary>The wheel turned (position's y: notches, away from the player above zero).</summary>
    Wheel,
}
