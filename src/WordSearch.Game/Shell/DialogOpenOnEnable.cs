using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Animation;

namespace WordSearch.Game.Shell;

/// <summary>Plays "Open" on its object's animator each time the object is shown, for panels shown by switching them on.</summary>
public sealed class DialogOpenOnEnable : Component
{
    public const string OpenTrigger = "Open";

    protected override void OnEnable() => Owner.GetComponent<UiAnimator>()?.SetTrigger(OpenTrigger);
}
