using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Animation;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Pointer;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Settings;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens.Kit;

/// <summary>
/// Dialogs and panels: a full-screen root over a pressable backdrop that veils the screen behind, and a
/// rounded panel (radius 48) whose rows are laid out from the top and which takes the height they need.
/// The root's animator scales from 0.9 and fades in over 0.2 s on "Open" and does the reverse on
/// "Close"; the dialog starts hidden and takes no presses while it is fully faded out.
/// </summary>
public static class KitDialog
{
    /// <summary>The name of every dialog's backdrop, the full-screen press area behind its panel.</summary>
    public const string BackdropName = "Backdrop";

    /// <summary>Height of the panel's heading row.</summary>
    private const float HeaderHeight = 112f;

    /// <summary>
    /// A dialog with a heading and, with <paramref name="closeButton"/>, a round close button at the top
    /// right. Add rows (kit buttons, <see cref="ScreenKit.Body"/> texts with a height) to
    /// <see cref="DialogParts.Panel"/>; wire the backdrop and the close button to what closing means on
    /// that screen.
    /// </summary>
    public static DialogParts Dialog(string name, string heading, bool closeButton = true)
    {
        var root = new ScreenObject(name);
        root.Rect.Stretch();
        root.AddComponent<GroupAlpha>(g => g.Alpha = 0f);

        // While open, the keyboard focus stays on the dialog's buttons and the back key is the dialog's.
        root.AddComponent<FocusScope>();
        var animator = root.AddComponent<UiAnimator>();
        AddOpenClose(animator);

        var backdrop = ScreenKit.Image(BackdropName, ImageShape.Rectangle, ColorUiType.Background, opacity: KitLook.BackdropOpacity, blocksPointer: true);
        // The whole window, whatever the screen's column and the dialog's scale while it opens.
        backdrop.Rect.FillsCanvas = true;

        // The backdrop closes the dialog under the pointer; it is no stop of the keys and shows no hand.
        var backdropButton = backdrop.AddComponent<UiButton>(b =>
        {
            b.Colors = b.Colors with
            {
                Normal = Engine.Drawing.Color.White,
                Highlighted = Engine.Drawing.Color.White,
                Pressed = Engine.Drawing.Color.White,
                Selected = Engine.Drawing.Color.White,
            };
            b.Focusable = false;
            b.ShowsHand = false;
        });
        root.AddChild(backdrop);

        // The back key closes the dialog as a press beside its panel does, unless the screen gives the
        // dialog a back action of its own.
        root.GetComponent<FocusScope>()!.OnBack = () => backdropButton.OnPointerClick(new PointerEventData(Vector2.Zero, Vector2.Zero));

        var panel = ScreenKit.Image("Panel", ImageShape.RoundedRectangle, ColorUiType.GP_BackPanel, KitLook.PanelRadius, blocksPointer: true);
        panel.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(KitLook.ContentWidth, 400f));
        panel.AddComponent<VerticalStack>(s =>
        {
            s.PaddingTop = KitLook.GroupGap;
            s.PaddingBottom = KitLook.GroupGap;
            s.PaddingLeft = KitLook.GroupGap;
            s.PaddingRight = KitLook.GroupGap;
            s.Spacing = KitLook.Gap;
            s.ControlChildWidth = true;
            s.FitHeight = true;
        });
        root.AddChild(panel);

        var header = new ScreenObject("Header");
        header.Rect.SizeDelta = new Vector2(KitLook.ContentWidth, HeaderHeight);
        var title = ScreenKit.Heading("txtHeading", heading);
        var inset = closeButton ? KitLook.RoundButtonSize : 0f;
        title.Rect.Stretch(inset, 0f, inset, 0f);
        header.AddChild(title);
        UiButton? close = null;
        if (closeButton)
        {
            var x = ScreenKit.RoundButton("btnClose", KitIcons.Close, null, 96f);
            x.Rect.Place(Anchors.Right, Anchors.Right, new Vector2(KitLook.Gap, 0f), new Vector2(96f));
            header.AddChild(x);
            close = ScreenKit.ButtonOf(x);
        }

        panel.AddChild(header);
        return new DialogParts(root, animator, backdropButton, panel, title.GetComponent<UiText>()!, close);
    }

    /// <summary>The dialog motion on any animator: "Open" scales from 0.9 and fades in, "Close" the reverse.</summary>
    public static void AddOpenClose(UiAnimator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.AddClip(KitLook.OpenTrigger, UiAnimationClip.ScaleFade(KitLook.DialogSeconds, KitLook.DialogFromScale, 1f, 0f, 1f));
        animator.AddClip(KitLook.CloseTrigger, UiAnimationClip.ScaleFade(KitLook.DialogSeconds, 1f, KitLook.DialogFromScale, 1f, 0f));

        // Under reduced motion the dialog appears in place with a short fade.
        animator.AddStillClip(KitLook.OpenTrigger, UiAnimationClip.ScaleFade(MotionPreference.MaxFadeSeconds, 1f, 1f, 0f, 1f));
        animator.AddStillClip(KitLook.CloseTrigger, UiAnimationClip.ScaleFade(MotionPreference.MaxFadeSeconds, 1f, 1f, 1f, 0f));
    }

    /// <summary>A row of a set height for a panel (a body text, a spacer).</summary>
    public static ScreenObject Row(ScreenObject o, float height)
    {
        ArgumentNullException.ThrowIfNull(o);
        o.Rect.SizeDelta = new Vector2(KitLook.ContentWidth, height);
        return o;
    }
}
