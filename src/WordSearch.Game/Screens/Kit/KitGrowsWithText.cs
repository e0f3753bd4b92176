using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Game.Screens.Kit;

/// <summary>
/// A row that grows with the player's text size, so the larger texts inside it have the room: its
/// height is the authored one plus <see cref="Share"/> of the growth for each step above 100 %.
/// A column holding it lays out again by itself.
/// </summary>
public sealed class KitGrowsWithText : Component
{
    public float BaseHeight;

    /// <summary>How much of the text's growth the row takes: 1 grows it as much as the text.</summary>
    public float Share = 1f;

    private float appliedScale = -1f;
    private Action? wake;

    /// <summary>The row's height at a text scale.</summary>
    public static float HeightAt(float baseHeight, float share, float scale) => baseHeight * (1f + (share * (Math.Clamp(scale, 1f, 4f) - 1f)));

    protected override void OnCreate() => Apply();

    // Between changes of the text size the row rests.
    protected override void OnEnable() => UiText.TextScaleChanged += wake ??= () => StepsFrames = true;

    protected override void OnDisable() => UiText.TextScaleChanged -= wake;

    protected override void OnFrame(float deltaTime)
    {
        Apply();
        StepsFrames = false;
    }

    private void Apply()
    {
        var scale = UiText.TextScale;
        if (scale == appliedScale)
        {
            return;
        }

        appliedScale = scale;
        Owner.Rect.SizeDelta = new Vector2(Owner.Rect.SizeDelta.X, HeightAt(BaseHeight, Share, scale));
    }
}
