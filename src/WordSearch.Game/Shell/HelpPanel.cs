using System.Collections;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Animation;

namespace WordSearch.Game.Shell;

/// <summary>The small panel that lists the keys: it opens with "Open" and, on closing, plays "Close" and then hides.</summary>
public sealed class HelpPanel : Component
{
    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";
    public const float CloseSeconds = 0.25f;

    private Routine? hiding;

    /// <summary>Open, or on its way to closing.</summary>
    public bool IsOpen => Owner.ActiveSelf && hiding is null;

    public void Open()
    {
        StopRoutine(hiding);
        hiding = null;
        if (Owner.ActiveSelf)
        {
            Owner.GetComponent<UiAnimator>()?.SetTrigger(OpenTrigger);
            return;
        }

        // Becoming active plays "Open" itself.
        Owner.SetActive(true);
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        Owner.GetComponent<UiAnimator>()?.SetTrigger(CloseTrigger);
        hiding = StartRoutine(HideLater());
    }

    public void Toggle()
    {
        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(CloseSeconds);
        hiding = null;
        Owner.SetActive(false);
    }
}
