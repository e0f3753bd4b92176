namespace WordSearch.Engine.Input;

/// <summary>One key that went down, with the modifiers held at that moment.</summary>
public readonly record struct KeyPress(Key Key, KeyModifiers Modifiers = KeyModifiers.None)
{
    /// <summary>The key alone, or with Shift only: how a plain key or its shifted sign is typed.</summary>
    public bool IsPlain => (Modifiers & (KeyModifiers.Control | KeyModifiers.Alt)) == 0;
}
