using System.Numerics;

namespace WordSearch.Engine.Input;

/// <summary>
/// The input of one frame: where the pointer is (canvas units), whether it is held, and the edges
/// of this frame. The backend (or the headless host) pushes the state before the frame is stepped.
/// </summary>
public sealed class InputState
{
    private bool wasHeld;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>Went down in this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>Went up in this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Fingers on the screen: the pointer, plus one while a second button is held.</summary>
    public int TouchCount => (PointerHeld ? 1 : 0) + (SecondPointerHeld ? 1 : 0);

    public bool SecondPointerHeld { get; set; }

    /// <summary>The back key (Escape) went down in this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Reports the pointer for the coming frame; the edges follow from the last report.</summary>
    public void SetPointer(Vector2 canvasPosition, bool held)
    {
        PointerPosition = canvasPosition;
        if (held && !wasHeld)
        {
            PointerPressed = true;
        }
        else if (!held && wasHeld)
        {
            PointerReleased = true;
        }

        wasHeld = held;
        PointerHeld = held;
    }

    public void MovePointer(Vector2 canvasPosition) => PointerPosition = canvasPosition;

    public void PressBack() => BackPressed = true;

    /// <summary>Clears the edges once the frame has seen them.</summary>
    internal void EndFrame()
    {
        // A press and release reported between two frames still counts as one press then one release.
        PointerPressed = false;
        PointerReleased = false;
        BackPressed = false;
    }
}
