using System.Numerics;
using Raylib_cs;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Reads what one input poll of the window brought, right after it, into the game's inbox: raylib
/// keeps the edges, the key and character queues and the close request only until its next poll, so
/// whatever polls (a wait, the end of a drawing) is followed by a read. A press and release inside one
/// poll leave the button up with its previous state pressed: that is a click, told as both. A close
/// request is kept once seen.
/// </summary>
internal sealed class PolledInput
{
    /// <summary>How long a press the display told of may be missing from the window's button state before it counts as a tap.</summary>
    public const double TapGraceSeconds = 0.02d;

    private readonly ExposeWatch? watch;
    private Vector2 mouse = new(float.NaN);
    private KeyModifiers modifiers;
    private bool raylibDown;
    private bool pointerOnScreen = true;
    private long seenPresses;
    private long tapped;
    private double missingSince = double.NaN;

    public PolledInput(ExposeWatch? watch) => this.watch = watch;

    public WindowInbox Inbox { get; } = new();

    /// <summary>The window was asked to close (its close button, Alt+F4); kept until the loop ends.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>F11 or Alt+Enter came since the last <see cref="TakeFullScreenToggles"/>.</summary>
    public int FullScreenToggles { get; private set; }

    /// <summary>The modifiers held as of the last read.</summary>
    public KeyModifiers Modifiers => modifiers;

    /// <summary>Reads the poll just made.</summary>
    public void Read()
    {
        if (RL.WindowShouldClose())
        {
            CloseRequested = true;
        }

        var onScreen = RL.IsCursorOnScreen();
        watch?.Read(onScreen);
        if (onScreen != pointerOnScreen)
        {
            pointerOnScreen = onScreen;
            Inbox.Add(WindowEvent.PointerPresence(onScreen));
        }

        ReadPointer();
        ReadKeys();
        ReadText();
        ReadFiles();
    }

    /// <summary>Whether part of the window was uncovered since the last call.</summary>
    public bool TakeExposed() => watch?.Exposed() == true;

    public int TakeFullScreenToggles()
    {
        var n = FullScreenToggles;
        FullScreenToggles = 0;
        return n;
    }

    private void ReadPointer()
    {
        var at = RL.GetMousePosition();
        var down = RL.IsMouseButtonDown(MouseButton.Left);
        if (down && !raylibDown)
        {
            seenPresses++;
        }

        raylibDown = down;
        if (down != Inbox.Held || at != mouse)
        {
            Inbox.Add(WindowEvent.PointerAt(at, down));
        }

        mouse = at;
        AddTaps(at, down);
        var wheel = RL.GetMouseWheelMove();
        if (wheel != 0f)
        {
            Inbox.Add(WindowEvent.WheelTurned(wheel));
        }

        Inbox.Add(WindowEvent.SecondPointer(RL.IsMouseButtonDown(MouseButton.Right)));
    }

    /// <summary>
    /// The presses the display told of that the window's button state never showed: each was pressed
    /// and released inside one poll, and is told as a press and a release where the pointer is. The
    /// display's word may come a little before the window's own, so a press missing is believed once
    /// it has stayed missing for <see cref="TapGraceSeconds"/>.
    /// </summary>
    private void AddTaps(Vector2 at, bool down)
    {
        if (watch is not { HearsPresses: true })
        {
            return;
        }

        var missing = watch.LeftPresses - seenPresses - tapped;
        if (missing <= 0)
        {
            // The window saw a press the display's count did not have (the pointer came in with it): start afresh.
            tapped += missing;
            missingSince = double.NaN;
            return;
        }

        var now = RL.GetTime();
        if (double.IsNaN(missingSince))
        {
            missingSince = now;
        }
        else if (!down && now - missingSince >= TapGraceSeconds)
        {
            for (var i = 0; i < missing; i++)
            {
                Inbox.Add(WindowEvent.PointerAt(at, true));
                Inbox.Add(WindowEvent.PointerAt(at, false));
            }

            tapped += missing;
            missingSince = double.NaN;
        }
    }

    private void ReadKeys()
    {
        var now = RaylibKeys.HeldModifiers();

        // A modifier pressed and let go inside this poll (Ctrl+V typed at once) is seen only in the key
        // queue, and one let go in it after the key only in the state before: a key counts the modifiers
        // held at the last poll and those pressed before it in this one.
        var running = modifiers;
        for (var key = (KeyboardKey)RL.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)RL.GetKeyPressed())
        {
            if (RaylibKeys.ModifierOf(key) is var m and not KeyModifiers.None)
            {
                running |= m;
                continue;
            }

            if (key == KeyboardKey.Escape)
            {
                Inbox.Add(WindowEvent.BackDown());
            }
            else if (key == KeyboardKey.F11 || ((running & KeyModifiers.Alt) != 0 && key is KeyboardKey.Enter or KeyboardKey.KpEnter))
            {
                FullScreenToggles++;
                continue;
            }

            if (RaylibKeys.ToInputKey(key) is var mapped and not InputKey.None)
            {
                Inbox.Add(WindowEvent.KeyDown(mapped, running));
            }
        }

        foreach (var key in RaylibKeys.Repeated())
        {
            Inbox.Add(WindowEvent.KeyDown(key, now));
        }

        modifiers = now;
    }

    private void ReadText()
    {
        if (RaylibKeys.TypedText() is { Length: > 0 } text)
        {
            Inbox.Add(WindowEvent.Typed(text));
        }
    }

    private void ReadFiles()
    {
        if (RaylibKeys.DroppedFiles() is { Count: > 0 } files)
        {
            Inbox.Add(WindowEvent.Dropped(files));
        }
    }
}
