namespace WordSearch.Engine.Input;

/// <summary>
/// The pad's buttons the game reads, named by where they sit on a common pad: <see cref="A"/> is the
/// bottom face button (whatever its label), <see cref="B"/> the right one, <see cref="X"/> the left,
/// <see cref="Y"/> the top.
/// </summary>
[Flags]
public enum GamepadButtons
{
    None = 0,
    A = 1,
    B = 1 << 1,
    X = 1 << 2,
    Y = 1 << 3,
    LeftBumper = 1 << 4,
    RightBumper = 1 << 5,
    Back = 1 << 6,
    Start = 1 << 7,
    DPadUp = 1 << 8,
    DPadDown = 1 << 9,
    DPadLeft = 1 << 10,
    DPadRight = 1 << 11,
    LeftTrigger = 1 << 12,
    RightTrigger = 1 << 13,
}
