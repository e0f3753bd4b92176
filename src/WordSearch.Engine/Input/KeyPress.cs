namespace WordSearch.Engine.Input;

/// <summary>One key that went down (or repeated while held) in a frame, with the modifiers held then.</summary>
public readonly record struct KeyPress(InputKey Key, KeyModifiers Modifiers)
{
    public bool Shift => (Modifiers & KeyModifiers.Shift) != 0;

    public bool Control => (Modifiers & KeyModifiers.Control) != 0;

    public bool Alt => (Modifiers & KeyModifiers.Alt) != 0;
}
