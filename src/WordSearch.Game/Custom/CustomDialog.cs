using System.Collections;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Animation;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Custom;

/// <summary>
/// Shows and hides one of the create screen's dialogs: shown, it plays "Open"; hidden, it plays
/// "Close" and is switched off once the motion has ended, so a hidden dialog takes no presses.
/// Until then it still counts as shown: the back key that closed it is not also the screen's.
/// </summary>
public sealed class CustomDialog : Component
{
    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";

    private Routine? hiding;

    /// <summary>How long the "Close" motion lasts, which the screen sets from its look.</summary>
    public float CloseSeconds { get; set; }

    public bool IsShown => Owner.ActiveSelf;

    public void Show()
    {
        StopRoutine(hiding);
        hiding = null;
        Owner.SetActive(true);
        Owner.GetComponent<UiAnimator>()?.SetTrigger(OpenTrigger);
    }

    public void Hide()
    {
        if (!Owner.ActiveSelf || hiding is not null)
        {
            return;
        }

        Owner.GetComponent<UiAnimator>()?.SetTrigger(CloseTrigger);
        hiding = StartRoutine(HideLater());
    }

    /// <summary>Closed by the player (backdrop, close button, back key): the button sound, then hidden.</summary>
    public void Dismiss()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        Hide();
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(CloseSeconds);
        hiding = null;
        Owner.SetActive(false);
    }
}
