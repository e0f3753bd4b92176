using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Game.Screens.Kit;

/// <summary>
/// A row that grows with the player's text size, so the larger texts inside it have the room: its
/// height is the authored one plus <see cref="Share"/> of the growth for each step above 100 %.
/// A column holding it lays out again by itself. With a <see cref="BaseWidth"/> it grows in width too,
/// by <see cref="WidthShare"/> (a tag whose words must stay on it), and <see cref="RoundEnds"/> keeps a
/// pill's ends round as it grows.
/// </summary>
public sealed class KitGrowsWithText : Component
{
    public float BaseHeight;

    /// <summary>How much of the text's growth the row takes: 1 grows it as much as the text.</summary>
    public float Share = 1f;

    /// <summary>The authored width; 0 leaves the width as it is.</summary>
    public float BaseWidth;

    public float WidthShare = 1f;

    public bool RoundEnds;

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
        var width = BaseWidth > 0f ? HeightAt(BaseWidth, WidthShare, scale) : Owner.Rect.SizeDelta.X;
        var height = HeightAt(BaseHeight, Share, scale);
        Owner.Rect.SizeDelta = new Vector2(width, height);
        if (RoundEnds && Owner.GetComponent<UiImage>() is { } image)
        {
            image.CornerRadius = height * 0.5f;
        }
    }
}
