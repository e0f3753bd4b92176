/*
 * Builds the gameplay switch as a tree: track, knob on the track, box and cross on the knob.
 * Create makes the parts from the outside in, most of them through Child, then hands knob, box and
 * cross to a ToggleButton on the root. A click reaches the root's UiButton, whose OnClick runs the
 * ToggleButton's handler.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Game.Gameplay;

namespace WordSearch.Game.Screens.Templates;

/// <summary>
/// The gameplay switch as the top bar carries it: a rounded track that takes the click, and a round
/// knob holding the box and cross marks. Colours are neutral; the screen's theme components recolour it.
/// </summary>
public static class ToggleButtonTemplate
{
    public const string ObjectName = "GamePlayToggle";
    public const string KnobName = "Toggle";
    public const string BoxName = "Toggle_Box";
    public const string XmarkName = "Toggle_Xmark";

    public static ScreenObject Create()
    {
        var root = new ScreenObject(ObjectName);
        root.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(232f, 104f));
        root.AddComponent<UiImage>(i =>
        {
            i.Shape = ImageShape.RoundedRectangle;
            // Half of the track's height of 104, so both ends are full half circles.
            i.CornerRadius = 52f;
            i.Color = new Color(0.85f, 0.85f, 0.85f, 1f);
        });
        var button = root.AddComponent<UiButton>();

        var knob = Child(root, KnobName, new Vector2(88f, 88f), ImageShape.Circle, Color.White);
        knob.GetComponent<UiImage>()!.RaycastTarget = false;

        // The clear fill leaves just the 6 unit outline visible, so the box reads as hollow.
        var box = Child(knob, BoxName, new Vector2(40f, 40f), ImageShape.RoundedRectangle, Color.Clear);
        var boxImage = box.GetComponent<UiImage>()!;
        boxImage.CornerRadius = 6f;
        boxImage.OutlineThickness = 6f;
        boxImage.OutlineColor = new Color(0.2f, 0.2f, 0.2f, 1f);

        var cross = new ScreenObject(XmarkName);
        cross.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(44f, 44f));
        knob.AddChild(cross);
        // Two bars through the same centre, turned 45 degrees each way, form the cross. Their
        // shared parent has no image and lets them be handled as one mark.
        foreach (var angle in new[] { 45f, -45f })
        {
            var bar = Child(cross, "Bar", new Vector2(48f, 7f), ImageShape.RoundedRectangle, new Color(0.2f, 0.2f, 0.2f, 1f));
            bar.Rect.Rotation = angle;
            bar.GetComponent<UiImage>()!.CornerRadius = 3.5f;
        }

        var toggle = root.AddComponent<ToggleButton>(t =>
        {
            t.Toggle = knob.Rect;
            t.Toggle_Box = box;
            t.Toggle_Xmark = cross;
        });
        button.OnClick += toggle.OnClickToggle;
        return root;
    }

    /// <summary>
    /// Centres a shape on its parent and keeps it out of raycasts, so that it does not take the
    /// click meant for the track.
    /// </summary>
    private static ScreenObject Child(ScreenObject parent, string name, Vector2 size, ImageShape shape, Color color)
    {
        var o = new ScreenObject(name);
        o.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, size);
        o.AddComponent<UiImage>(i =>
        {
            i.Shape = shape;
            i.Color = color;
            i.RaycastTarget = false;
        });
        parent.AddChild(o);
        return o;
    }
}
