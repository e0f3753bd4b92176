namespace WordSearch.Engine.Input;

/// <summary>The modifier keys held with a key press. Control stands for Command on a Mac keyboard too.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}
