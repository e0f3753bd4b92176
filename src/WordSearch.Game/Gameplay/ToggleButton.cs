using System.Numerics;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Game.Common;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// The gameplay screen's two-state switch: the box (where it starts) or the cross. A click slides the
/// knob to the other side, swaps the mark and announces the new state.
/// </summary>
public sealed class ToggleButton : Component
{
    public LayoutRect? Toggle;
    public ScreenObject? Toggle_Box;
    public ScreenObject? Toggle_Xmark;
    public bool ToggleStateActive;

    /// <summary>The knob's distance from the middle: right of it in the box state, left in the cross state.</summary>
    public float AnchorPos = 58f;

    public void OnClickToggle()
    {
        ToggleStateActive = !ToggleStateActive;
        if (ToggleStateActive)
        {
            ShowBox(true);
            SetAnchoredPosition(AnchorPos, 0f);
            EventsGeneral.OnGameStateToggleChangeMethod(GamePlayToggleState.Square);
        }
        else
        {
            ShowBox(false);
            SetAnchoredPosition(-AnchorPos, 0f);
            EventsGeneral.OnGameStateToggleChangeMethod(GamePlayToggleState.Cross);
        }
    }

    /// <summary>
    /// Shows a state without announcing it: the game paused or resumed by other means (the window
    /// losing the focus, the P key, the "Paused" panel) and the switch follows.
    /// </summary>
    public void ShowState(bool boxState)
    {
        ToggleStateActive = boxState;
        ShowBox(boxState);
        SetAnchoredPosition(boxState ? AnchorPos : -AnchorPos, 0f);
    }

    public void SetAnchoredPosition(float x, float y)
    {
        if (Toggle is not null)
        {
            Toggle.AnchoredPosition = new Vector2(x, y);
        }
    }

    protected override void OnStart()
    {
        if (Toggle is null || Toggle_Box is null || Toggle_Xmark is null)
        {
            Log.Error("ToggleButton: the knob or a mark is not set");
        }

        ShowBox(true);
        ToggleStateActive = true;
        SetAnchoredPosition(AnchorPos, 0f);
    }

    private void ShowBox(bool box)
    {
        Toggle_Box?.SetActive(box);
        Toggle_Xmark?.SetActive(!box);
    }
}
