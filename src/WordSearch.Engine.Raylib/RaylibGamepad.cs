using Raylib_cs;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Reads the first pad the window knows of. Without one, a read is one availability check a slot
/// and nothing more; the name is asked for once, when a pad comes.
/// </summary>
internal sealed class RaylibGamepad
{
    private const int Slots = 4;

    private static readonly (GamepadButton Button, GamepadButtons Ours)[] Buttons =
    [
        (GamepadButton.RightFaceDown, GamepadButtons.A),
        (GamepadButton.RightFaceRight, GamepadButtons.B),
        (GamepadButton.RightFaceLeft, GamepadButtons.X),
        (GamepadButton.RightFaceUp, GamepadButtons.Y),
        (GamepadButton.LeftTrigger1, GamepadButtons.LeftBumper),
        (GamepadButton.RightTrigger1, GamepadButtons.RightBumper),
        (GamepadButton.LeftTrigger2, GamepadButtons.LeftTrigger),
        (GamepadButton.RightTrigger2, GamepadButtons.RightTrigger),
        (GamepadButton.MiddleLeft, GamepadButtons.Back),
        (GamepadButton.MiddleRight, GamepadButtons.Start),
        (GamepadButton.LeftFaceUp, GamepadButtons.DPadUp),
        (GamepadButton.LeftFaceDown, GamepadButtons.DPadDown),
        (GamepadButton.LeftFaceLeft, GamepadButtons.DPadLeft),
        (GamepadButton.LeftFaceRight, GamepadButtons.DPadRight),
    ];

    private int slot = -1;
    private string name = string.Empty;

    // What the game was last handed, to tell whether a read brings anything new.
    private GamepadState handed = GamepadState.None;

    // The pad at the last poll, and every button seen down at a poll since the game was last handed
    // the pad: a tap that begins and ends between two frames still reaches the game as a press.
    private GamepadState polled = GamepadState.None;
    private GamepadButtons seenDown;

    /// <summary>Whether the pad at the last poll differs from what the game was last handed (for the wait between frames).</summary>
    public bool Stirred => Differs(polled with { Buttons = polled.Buttons | seenDown }, handed);

    /// <summary>Reads the pad right after a poll of the window's input.</summary>
    public void Poll()
    {
        polled = Read();
        seenDown |= polled.Buttons;
    }

    /// <summary>Reads the pad and hands it to the game; true when it differs from what the game had.</summary>
    public bool ReadInto(InputState input)
    {
        var now = Read();
        now = now with { Buttons = now.Connected ? now.Buttons | seenDown : GamepadButtons.None };
        seenDown = GamepadButtons.None;
        var changed = Differs(now, handed);
        handed = now;
        input.SetGamepad(now);
        return changed;
    }

    private GamepadState Read()
    {
        if (slot < 0 || !RL.IsGamepadAvailable(slot))
        {
            if (slot >= 0)
            {
                Log.Info($"The pad \"{name}\" went away.");
                slot = -1;
                name = string.Empty;
            }

            for (var i = 0; i < Slots; i++)
            {
                if (RL.IsGamepadAvailable(i))
                {
                    slot = i;
                    name = RL.GetGamepadName_(i) ?? string.Empty;
                    Log.Info($"A pad came: \"{name}\" ({GamepadNames.FamilyOf(name)} buttons).");
                    break;
                }
            }

            if (slot < 0)
            {
                return GamepadState.None;
            }
        }

        var buttons = GamepadButtons.None;
        foreach (var (button, ours) in Buttons)
        {
            if (RL.IsGamepadButtonDown(slot, button))
            {
                buttons |= ours;
            }
        }

        return new GamepadState(true, name, buttons, RL.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), RL.GetGamepadAxisMovement(slot, GamepadAxis.LeftY));
    }

    // A stick's raw axes never rest quite still: only a change the game would act on counts.
    private static bool Differs(GamepadState a, GamepadState b) =>
        a.Connected != b.Connected
        || a.Buttons != b.Buttons
        || GamepadMapper.StickStep(a.LeftX, a.LeftY, pushed: false, diagonals: true) != GamepadMapper.StickStep(b.LeftX, b.LeftY, pushed: false, diagonals: true);
}
