using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Animation;

namespace WordSearch.Game.Shell;

/// <summary>How a message dialog closes: by its buttons and, unless told otherwise, by a press on its backdrop.</summary>
public sealed class MessagePopUpController : Component
{
    public const string CloseTrigger = "Close";

    public bool CloseOnClickOutside = true;

    /// <summary>The dialog's own animator, taken from its object when it starts.</summary>
    public UiAnimator? MsgPopUpAnimation;

    public void OnClose()
    {
        Sound_UIButton();
        MsgPopUpAnimation?.SetTrigger(CloseTrigger);
    }

    public void OnClose_BackgroundClick()
    {
        if (CloseOnClickOutside)
        {
            OnClose();
        }
    }

    public void Sound_UIButton() => Persistent_AudioManager.Instance?.OnPlay_UI();

    protected override void OnStart() => MsgPopUpAnimation = Owner.GetComponent<UiAnimator>();
}
