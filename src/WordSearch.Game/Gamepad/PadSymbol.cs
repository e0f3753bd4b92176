namespace WordSearch.Game.Gamepad;

/// <summary>What a pad prompt shows: a button by its place on the pad, the D-pad or the left stick.</summary>
public enum PadSymbol
{
    A = 0,
    B,
    X,
    Y,
    Start,
    Back,
    LeftBumper,
    RightBumper,
    DPad,
    Stick,
    LeftTrigger,
    RightTrigger,
}
