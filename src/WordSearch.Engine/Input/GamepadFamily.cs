namespace WordSearch.Engine.Input;

/// <summary>Whose button labels a pad carries, told from its name; the prompts draw that family's glyphs.</summary>
public enum GamepadFamily
{
    Generic = 0,
    Xbox,
    PlayStation,
    Nintendo,
}
