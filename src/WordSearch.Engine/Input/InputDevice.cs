namespace WordSearch.Engine.Input;

/// <summary>What the player last used: the prompts on screen follow it.</summary>
public enum InputDevice
{
    Keyboard = 0,
    Pointer,
    Gamepad,
}
