using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Game.Screens.Kit;

/// <summary>
/// Keeps a button's label clear of the caption at its right end: once larger text would make the
/// two meet, the label's room ends where the caption begins. At the usual size nothing moves.
/// </summary>
public sealed class KitDetailRoom : Component
{
    public UiText? Label;
    public UiText? Detail;
    public float Side = KitLook.Gap;

    private float applied = -1f;
    private Action? wake;

    // Between changes of the text size it rests.
    protected override void OnEnable() => UiText.TextScaleChanged += wake ??= () => StepsFrames = true;

    protected override void OnDisable() => UiText.TextScaleChanged -= wake;

    protected override void OnFrame(float deltaTime)
    {
        if (Label is null || Detail is null)
        {
            return;
        }

        var right = Side;
        if (UiText.TextScale > 1f)
        {
            // The label centres in what is left, so it takes the same room from both sides.
            right = Detail.PreferredWidth + KitLook.Margin + KitLook.Gap;
        }

        if (right != applied)
        {
            applied = right;
            Label.Owner.Rect.Stretch(UiText.TextScale > 1f ? right : Side, 0f, right, 0f);
        }

        StepsFrames = false;
    }
}
