namespace WordSearch.Engine.Input;

/// <summary>
/// Turns the pad's state into the keys the game already answers, once a frame before anything reads
/// the input: the D-pad and the left stick are the arrow keys (a diagonal is Home, Page Up, End or
/// Page Down, as on a number pad, where the focused element takes diagonals; elsewhere the nearer
/// arrow), repeating while held as a key does; A is Space, B Escape (the back key), Start P, Y H (a
/// hint), Back F1 (the list of keys), X Backspace, LB Shift+Tab, RB Tab, LT Shift+Page Up and RT
/// Shift+Page Down (they scroll a long list). The stick's dead zone is
/// the mapper's, since the pads report raw axes; leaving it takes a little less than entering it, so a
/// stick resting on the edge does not chatter. A pad that goes away in a game is reported as
/// <see cref="InputState.GamepadUnplugged"/>.
/// </summary>
public sealed class GamepadMapper
{
    /// <summary>The stick counts as pushed beyond this share of its travel.</summary>
    public const float DeadZone = 0.35f;

    /// <summary>Once pushed, it counts as let go below this share.</summary>
    public const float ReleaseZone = 0.25f;

    /// <summary>A held direction repeats after this long, then every <see cref="RepeatInterval"/>, as a held key does.</summary>
    public const float RepeatDelay = 0.4f;

    public const float RepeatInterval = 0.1f;

    private const float BeatSlack = 1e-4f;

    private static readonly (GamepadButtons Button, InputKey Key, KeyModifiers Modifiers)[] ButtonKeys =
    [
        (GamepadButtons.A, InputKey.Space, KeyModifiers.None),
        (GamepadButtons.B, InputKey.Escape, KeyModifiers.None),
        (GamepadButtons.X, InputKey.Backspace, KeyModifiers.None),
        (GamepadButtons.Y, InputKey.H, KeyModifiers.None),
        (GamepadButtons.Start, InputKey.P, KeyModifiers.None),
        (GamepadButtons.Back, InputKey.F1, KeyModifiers.None),
        (GamepadButtons.LeftBumper, InputKey.Tab, KeyModifiers.Shift),
        (GamepadButtons.RightBumper, InputKey.Tab, KeyModifiers.None),
        (GamepadButtons.LeftTrigger, InputKey.PageUp, KeyModifiers.Shift),
        (GamepadButtons.RightTrigger, InputKey.PageDown, KeyModifiers.Shift),
    ];

    private GamepadButtons lastButtons;
    private bool wasConnected;
    private bool stickPushed;
    private (int X, int Y) held;
    private float heldFor;
    private float nextRepeat;

    /// <summary>Seconds of frame time until a held direction repeats; infinity while none is held.</summary>
    public double SecondsUntilRepeat => held == (0, 0) ? double.PositiveInfinity : Math.Max(0d, nextRepeat - heldFor);

    /// <summary>The key of a step of the cursor (x right, y down), or None for no step.</summary>
    public static InputKey KeyOf((int X, int Y) step) => step switch
    {
        (0, -1) => InputKey.Up,
        (0, 1) => InputKey.Down,
        (-1, 0) => InputKey.Left,
        (1, 0) => InputKey.Right,
        (-1, -1) => InputKey.Home,
        (1, -1) => InputKey.PageUp,
        (-1, 1) => InputKey.End,
        (1, 1) => InputKey.PageDown,
        _ => InputKey.None,
    };

    /// <summary>
    /// The stick's direction in eighths of a turn (x right, y down), or (0, 0) inside the dead zone;
    /// <paramref name="pushed"/> says whether it was out of it last frame. With
    /// <paramref name="diagonals"/> false the nearer axis wins.
    /// </summary>
    public static (int X, int Y) StickStep(float x, float y, bool pushed, bool diagonals)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y))
        {
            return (0, 0);
        }

        var length = MathF.Sqrt((x * x) + (y * y));
        if (length < (pushed ? ReleaseZone : DeadZone))
        {
            return (0, 0);
        }

        if (!diagonals)
        {
            return MathF.Abs(x) >= MathF.Abs(y) ? (Math.Sign(x), 0) : (0, Math.Sign(y));
        }

        // Eight sectors of 45 degrees each, centred on the axes and the diagonals.
        var eighth = (int)MathF.Round(MathF.Atan2(y, x) / (MathF.PI / 4f));
        var angle = eighth * (MathF.PI / 4f);
        return ((int)MathF.Round(MathF.Cos(angle)), (int)MathF.Round(MathF.Sin(angle)));
    }

    /// <summary>
    /// Reads the pad's state of this frame into the input's keys. <paramref name="diagonals"/>: the
    /// element with the focus moves along diagonals (the board).
    /// </summary>
    public void Apply(InputState input, float deltaTime, bool diagonals)
    {
        ArgumentNullException.ThrowIfNull(input);
        var pad = input.Gamepad;
        if (!pad.Connected)
        {
            if (wasConnected)
            {
                input.GamepadUnplugged = true;
            }

            wasConnected = false;
            lastButtons = GamepadButtons.None;
            stickPushed = false;
            held = (0, 0);
            return;
        }

        wasConnected = true;
        var pressed = pad.Buttons & ~lastButtons;
        lastButtons = pad.Buttons;
        foreach (var (button, key, modifiers) in ButtonKeys)
        {
            if ((pressed & button) != 0)
            {
                if (key == InputKey.Escape)
                {
                    input.PressBackFromPad();
                }

                input.PressPadKey(key, modifiers);
            }
        }

        var step = Step(pad, diagonals);
        if (step != held)
        {
            held = step;
            heldFor = 0f;
            nextRepeat = RepeatDelay;
            if (step != (0, 0))
            {
                input.PressPadKey(KeyOf(step), KeyModifiers.None);
            }
        }
        else if (step != (0, 0))
        {
            // At most one repeat a frame: a long hitch does not fling the cursor across the board.
            // A frame a hair short of the beat (frame times add up with rounding) still brings the repeat.
            heldFor += Math.Max(0f, deltaTime);
            if (heldFor + BeatSlack >= nextRepeat)
            {
                input.PressPadKey(KeyOf(step), KeyModifiers.None);
                nextRepeat += RepeatInterval;
                if (nextRepeat <= heldFor)
                {
                    nextRepeat = heldFor + RepeatInterval;
                }
            }
        }

        if (pressed != GamepadButtons.None || step != (0, 0))
        {
            input.LastDevice = InputDevice.Gamepad;
        }
    }

    private (int X, int Y) Step(GamepadState pad, bool diagonals)
    {
        var x = (pad.IsHeld(GamepadButtons.DPadRight) ? 1 : 0) - (pad.IsHeld(GamepadButtons.DPadLeft) ? 1 : 0);
        var y = (pad.IsHeld(GamepadButtons.DPadDown) ? 1 : 0) - (pad.IsHeld(GamepadButtons.DPadUp) ? 1 : 0);
        if ((x, y) != (0, 0))
        {
            stickPushed = false;

            // Two arrows of the D-pad at once, where nothing takes diagonals: up or down wins, as lists run down.
            return diagonals || x == 0 || y == 0 ? (x, y) : (0, y);
        }

        var stick = StickStep(pad.LeftX, pad.LeftY, stickPushed, diagonals);
        stickPushed = stick != (0, 0);
        return stick;
    }
}
