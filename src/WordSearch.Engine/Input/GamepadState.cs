namespace WordSearch.Engine.Input;

/// <summary>
/// One pad as the backend read it for a frame: whether one is there, its name, the buttons held and
/// the left stick (each axis from -1 to 1, y pointing down, as the pads report it; no dead zone applied).
/// </summary>
public readonly record struct GamepadState(bool Connected, string Name, GamepadButtons Buttons, float LeftX, float LeftY)
{
    /// <summary>No pad.</summary>
    public static GamepadState None { get; } = new(false, string.Empty, GamepadButtons.None, 0f, 0f);

    /// <summary>A pad that is there, holding the given buttons and stick.</summary>
    public static GamepadState Held(GamepadButtons buttons, float leftX = 0f, float leftY = 0f, string name = "") =>
        new(true, name, buttons, leftX, leftY);

    public bool IsHeld(GamepadButtons button) => (Buttons & button) == button;
}
