using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens.Templates;

/// <summary>
/// The pause of the gameplay screen: the "Paused" panel on the board's back panel, where the cells and
/// the lines are hidden while paused, and the pause itself on the board's object, wired to the clock,
/// the switch and the selection.
/// </summary>
public static class PauseTemplates
{
    public const string PausedPanelName = "PausedPanel";
    public const string PausedText = "Paused";
    public const string ResumeHint = "Click here or press P to resume";

    public static GamePause AddPause(GridCreator board, TimerController timer, ToggleButton? toggle)
    {
        ArgumentNullException.ThrowIfNull(board);
        var hidden = new List<GroupAlpha>();
        foreach (var name in new[] { BoardTemplates.SquaresContainerName, BoardTemplates.LinesContainerName })
        {
            if (board.Owner.FindDescendant(name) is { } container)
            {
                hidden.Add(container.AddComponent<GroupAlpha>());
            }
        }

        var panel = CreatePausedPanel();
        (board.Owner.FindDescendant(BoardTemplates.BackPanelName) ?? board.Owner).AddChild(panel);
        var pause = board.Owner.AddComponent<GamePause>(p =>
        {
            p._timerController = timer;
            p._toggle = toggle;
            p._selection = board.Owner.GetComponent<GP_Selection>();
            p.PausedPanel = panel;
            p.HiddenWhilePaused = hidden;
        });
        ScreenKit.ButtonOf(panel).OnClick += pause.Resume;
        return pause;
    }

    /// <summary>Over the whole back panel, in its colour: the word "Paused" and how to go on. A click on it resumes.</summary>
    public static ScreenObject CreatePausedPanel()
    {
        var panel = new ScreenObject(PausedPanelName);
        panel.Rect.Stretch();
        // Clear over the back panel, in its shape, so the focus ring follows the panel's corners.
        var image = panel.AddComponent<UiImage>(i =>
        {
            i.Color = Color.Clear;
            i.RaycastTarget = true;
            i.Shape = ImageShape.RoundedRectangle;
            i.CornerRadius = BoardTemplates.BackPanelRadius;
        });
        panel.AddComponent<UiButton>(b =>
        {
            b.TargetGraphic = image;
            b.StartsFocus = true;
        });

        var heading = ScreenKit.Heading("txtPaused", PausedText);
        heading.Rect.Place(Anchors.Center, Anchors.Center, new Vector2(0f, KitLook.HeadingSize * 0.75f), new Vector2(KitLook.ContentWidth, KitLook.HeadingSize * 1.5f));
        panel.AddChild(heading);
        var hint = ScreenKit.Text("txtResumeHint", ResumeHint, KitLook.BodySize, ColorUiType.TextDimmed);
        hint.Rect.Place(Anchors.Center, Anchors.Center, new Vector2(0f, -KitLook.BodySize), new Vector2(KitLook.ContentWidth, KitLook.BodySize * 1.5f));
        panel.AddChild(hint);
        panel.SetActive(false);
        return panel;
    }
}
