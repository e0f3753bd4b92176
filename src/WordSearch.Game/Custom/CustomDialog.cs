using System.Collections;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Animation;
using WordSearch.Game.Screens.Kit;

namespace WordSearch.Game.Custom;

/// <summary>
/// Shows and hides one of the create screen's dialogs: shown, it plays "Open"; hidden, it plays
/// "Close" and is switched off once the motion has ended, so a hidden dialog takes no presses.
/// </summary>
public sealed class CustomDialog : Component
{
    private Routine? hiding;

    public bool IsShown { get; private set; }

    public void Show()
    {
        StopRoutine(hiding);
        hiding = null;
        IsShown = true;
        Owner.SetActive(true);
        Owner.GetComponent<UiAnimator>()?.SetTrigger(KitLook.OpenTrigger);
    }

    public void Hide()
    {
        if (!IsShown)
        {
            return;
        }

        IsShown = false;
        Owner.GetComponent<UiAnimator>()?.SetTrigger(KitLook.CloseTrigger);
        hiding = StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(KitLook.DialogSeconds);
        Owner.SetActive(false);
        hiding = null;
    }
}
