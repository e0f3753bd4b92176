using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Game.Screens.Kit;

/// <summary>
/// The one rule for a kit button with an icon and a label: the two stand together, a gap apart, and
/// the pair is centred on the button, whatever its width or the label's length. A label too long for
/// the room left shrinks its box to fit. A screen that places the label or the icon itself keeps its
/// own placement.
/// </summary>
public sealed class KitIconLabel : Component
{
    /// <summary>Between the icon and the label.</summary>
    public const float Spacing = 24f;

    public UiText? Label;
    public ScreenObject? Icon;
    public float IconSize;

    private (Vector2, Vector2, Vector2, Vector2)? asBuilt;
    private bool started;
    private float arrangedAt = 1f;
    private Action? wake;

    /// <summary>Remembers where the kit put the two, so that a screen's own placement is recognised later.</summary>
    public void MarkAsBuilt() => asBuilt = Signature();

    /// <summary>Places the icon and the label as one centred group.</summary>
    public void Arrange()
    {
        if (Label is null || Icon is null || (asBuilt is { } built && built != Signature()))
        {
            return;
        }

        var width = Owner.Rect.Width;
        var room = Math.Max(0f, width - IconSize - Spacing - (2f * KitLook.Gap));
        // The label's width at the size it asks for: larger text widens the group, as far as the room goes.
        var text = Math.Min(Label.WantedWidth, room);
        arrangedAt = UiText.TextScale;
        var left = (width - (IconSize + Spacing + text)) * 0.5f;
        Icon.Rect.Place(Anchors.Left, Anchors.Center, new Vector2(left + (IconSize * 0.5f), 0f), new Vector2(IconSize));
        Label.Alignment = TextAlignment.MiddleLeft;
        Label.Owner.Rect.Place(Anchors.Left, Anchors.Left, new Vector2(left + IconSize + Spacing, 0f), new Vector2(text + 1f, Owner.Rect.Height));
        asBuilt = Signature();
    }

    protected override void OnStart()
    {
        started = true;
        Arrange();
    }

    protected override void OnFrame(float deltaTime)
    {
        if (started && arrangedAt != UiText.TextScale)
        {
            Arrange();
        }

        // Between changes of the text size it rests.
        StepsFrames = false;
    }

    protected override void OnDisable() => UiText.TextScaleChanged -= wake;

    // A button shown again may have been given another label while hidden.
    protected override void OnEnable()
    {
        UiText.TextScaleChanged += wake ??= () => StepsFrames = true;
        if (started)
        {
            Arrange();
        }
    }

    private (Vector2, Vector2, Vector2, Vector2) Signature() =>
        (Label?.Owner.Rect.AnchoredPosition ?? default, Label?.Owner.Rect.SizeDelta ?? default, Icon?.Rect.AnchoredPosition ?? default, Icon?.Rect.SizeDelta ?? default);
}
