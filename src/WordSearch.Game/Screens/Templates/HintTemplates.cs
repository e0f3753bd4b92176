using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Game.Gamepad;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Hints;
using WordSearch.Game.Screens.Kit;

namespace WordSearch.Game.Screens.Templates;

/// <summary>The hint button in the gameplay screen's top bar, the mark a hint leaves on a cell, and the offer of a video for a hint.</summary>
public static class HintTemplates
{
    public const string HintButtonName = "btnHint";
    public const string MarkName = "HintMark";
    public const string NoHintsDialogName = "MsgNoHints";

    public static readonly Vector2 ButtonSize = new(184f, 104f);

    /// <summary>The share of the text's growth the button's height takes: at 200 % it stays inside the 144-high bar.</summary>
    public const float GrowShare = 0.3f;

    /// <summary>Adds the hint to a board that has its game controller and pause; the button goes into the top bar, right of the home button.</summary>
    public static HintController AddHints(GridCreator board, ScreenObject topBar, ScreenObject canvas)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(topBar);
        ArgumentNullException.ThrowIfNull(canvas);
        var hints = board.Owner.AddComponent<HintController>(h =>
        {
            h.MarkTemplate = CreateMark;
            h.MarksContainer = board.Owner.FindDescendant(BoardTemplates.LinesContainerName);
        });

        var button = ScreenKit.TileButton(HintButtonName, ButtonSize, "Hint", primary: false, hints.OnClick_Hint);
        button.Rect.Place(Anchors.Left, Anchors.Left, new Vector2(KitLook.RoundButtonSize + KitLook.Gap, 0f), ButtonSize);
        var label = ScreenKit.LabelOf(button);
        label.FontSize = KitLook.BodySize;

        // Larger text breaks "Hint" from its count, and the button grows towards the bar's height for
        // the two lines; at the usual size the label is one line, as before.
        label.WordWrap = true;
        button.AddComponent<KitGrowsWithText>(g =>
        {
            g.BaseHeight = ButtonSize.Y;
            g.Share = GrowShare;
        });
        ScreenKit.PadBadge(button, PadSymbol.Y, Anchors.BottomRight);
        topBar.AddChild(button);
        hints.HintText = ScreenKit.LabelOf(button);

        var (dialog, message) = OfferTemplates.RewardedOfferDialog(NoHintsDialogName, "No hints left", "btnWatchForHint", hints.OnClick_WatchForHint);
        canvas.AddChild(dialog.Root);
        hints.MsgNoHints = dialog.Animator;
        hints.NoHintsLabel = message;
        return hints;
    }

    /// <summary>A ring over the cell and a disc under it that pulses; both in the theme colour, painted by the mark itself.</summary>
    public static ScreenObject CreateMark()
    {
        var mark = new ScreenObject(MarkName);
        var pulse = new ScreenObject("Pulse");
        pulse.Rect.Stretch();
        var pulseImage = pulse.AddComponent<UiImage>(i =>
        {
            i.Shape = ImageShape.Circle;
            i.RaycastTarget = false;
        });
        mark.AddChild(pulse);

        var ring = new ScreenObject("Ring");
        ring.Rect.Stretch(-6f, -6f, -6f, -6f);
        var ringImage = ring.AddComponent<UiImage>(i =>
        {
            i.Shape = ImageShape.Circle;
            i.OutlineThickness = 8f;
            i.RaycastTarget = false;
        });
        mark.AddChild(ring);

        mark.AddComponent<HintMark>(m =>
        {
            m.Ring = ringImage;
            m.Pulse = pulseImage;
        });
        return mark;
    }
}
