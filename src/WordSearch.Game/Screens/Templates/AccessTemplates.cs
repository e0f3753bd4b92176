/*
 * Builds the settings panel for the reading and playing choices, and the button that opens it. The
 * panel is a kit dialog driven by the same HelpPanel component as the key list, with one row per
 * entry of the titles array. Each row pairs a title with a stepper whose buttons forward to an
 * AccessChoiceStepper, which is given the row's choice kind and the stepper's label. The panel has
 * to be built first, because the open button takes it as an argument.
 */
using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Access;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Settings;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens.Templates;

/// <summary>
/// The "Reading and playing" panel of the settings screen: a row per choice, each its title over a
/// stepper, and the button that opens it.
/// </summary>
public static class AccessTemplates
{
    public const string PanelName = "PanelAccess";
    public const string Heading = "Reading and playing";
    public const string OpenButtonName = "btnAccess";
    public const string RowPrefix = "Access";
    public const float TitleHeight = 64f;
    public const float StepperHeight = 104f;

    /// <summary>The rows' titles, in <see cref="AccessChoiceKind"/> order.</summary>
    public static readonly string[] Titles = ["Text size", "Word colours", "Motion", "Click to click"];

    public static ScreenObject Panel()
    {
        var dialog = KitDialog.Dialog(PanelName, Heading);
        dialog.Root.SortOrder = HelpTemplate.SortOrder;
        dialog.Root.AddComponent<DialogOpenOnEnable>();
        var panel = dialog.Root.AddComponent<HelpPanel>();
        // Backdrop, close button and the focus scope's back action share one handler, so each way
        // out closes the panel alike.
        dialog.Backdrop.OnClick += panel.Close;
        dialog.Close!.OnClick += panel.Close;
        dialog.Root.GetComponent<FocusScope>()!.OnBack = panel.Close;
        // The index is cast straight to the enum, so titles and enum values must stay in step:
        // index 0 pairs "Text size" with the kind of value 0. A kind without a title gets no row.
        for (var i = 0; i < Titles.Length; i++)
        {
            dialog.Panel.AddChild(Row((AccessChoiceKind)i));
        }

        dialog.Root.SetActive(false);
        return dialog.Root;
    }

    /// <summary>The button that opens the panel, found under the canvas by <see cref="PanelName"/>.</summary>
    public static ScreenObject OpenButton(ScreenObject panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        return ScreenKit.SecondaryButton(OpenButtonName, Heading, () =>
        {
            Persistent_AudioManager.Instance?.OnPlay_UI();
            // The click reaches the panel object captured here, not one looked up by name; without
            // a HelpPanel on it, nothing opens.
            panel.GetComponent<HelpPanel>()?.Open();
        });
    }

    private static ScreenObject Row(AccessChoiceKind kind)
    {
        var row = new ScreenObject(RowPrefix + kind);
        row.Rect.SizeDelta = new Vector2(KitLook.ContentWidth, TitleHeight + StepperHeight);
        row.AddComponent<KitGrowsWithText>(g =>
        {
            g.BaseHeight = TitleHeight + StepperHeight;
            g.Share = 0.4f;
        });
        var title = ScreenKit.Text("txtTitle", Titles[(int)kind], KitLook.BodySize, ColorUiType.TextDimmed, TextAlignment.MiddleLeft);
        // Keeps the title clear of the stepper's 104 units at the bottom, leaving it the upper 64
        // of the row's 168.
        title.Rect.Stretch(0f, StepperHeight, 0f, 0f);
        row.AddChild(title);

        // Declared before the buttons because each side needs the other: the callbacks call the
        // stepper, and the stepper needs the label made with the buttons. The lambdas capture the
        // variable, so they see the component once it is assigned below.
        AccessChoiceStepper? stepper = null;
        var parts = ScreenKit.Stepper(RowPrefix + kind, () => stepper?.OnClick_Previous(), () => stepper?.OnClick_Next(), KitLook.ButtonTextSize, StepperHeight);
        parts.Root.Rect.SetAnchors(Anchors.StretchBottom, Anchors.Bottom);
        parts.Root.Rect.SizeDelta = new Vector2(0f, StepperHeight);
        parts.Root.Rect.AnchoredPosition = Vector2.Zero;
        row.AddChild(parts.Root);
        stepper = row.AddComponent<AccessChoiceStepper>(s =>
        {
            s.Kind = kind;
            s.Label = parts.Label;
        });
        return row;
    }
}
