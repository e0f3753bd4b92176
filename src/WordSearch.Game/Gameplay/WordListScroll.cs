using System.Numerics;
using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Pointer;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// Scrolls the list of words while it holds more lines than its room (a long list at a large text
/// size): the wheel over it, a drag on it, a drag on its bar at the right, Shift+Page Up and Shift+Page
/// Down, and, for a word just found or hinted, as far as it takes to show it. The bar shows only
/// while the list scrolls; its thumb is as long as the share of the lines shown.
/// </summary>
public sealed class WordListScroll : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The bar's width, and the room kept for it beside the words.</summary>
    public const float BarWidth = 20f;
    public const float Gutter = BarWidth + 28f;

    /// <summary>The most lines one notch of the wheel moves (fewer when the room shows fewer).</summary>
    public const int WheelLines = 3;

    public UiText? List;

    /// <summary>The bar's track, at the list's right edge; <see cref="Thumb"/> inside it.</summary>
    public ScreenObject? Bar;
    public ScreenObject? Thumb;

    private readonly List<HitResult> hits = [];
    private Drag drag;
    private float dragFrom;
    private int dragFirst;

    private enum Drag
    {
        None,
        Words,
        Thumb,
    }

    /// <summary>The first line shown (0 at the top).</summary>
    public int FirstLine => List?.FirstLine ?? 0;

    /// <summary>Moves the list by whole lines, down the list above zero; it stops at either end.</summary>
    public void ScrollBy(int lines)
    {
        if (List is { } list && lines != 0)
        {
            list.ScrollTo(list.FirstLine + lines);
            ShowBar();
        }
    }

    /// <summary>Scrolls as little as it takes for the line of the character at this index of the list's text to show.</summary>
    public void Reveal(int sourceIndex)
    {
        if (List is not { Overflows: true } list || list.LineOf(sourceIndex) is not (>= 0 and var line))
        {
            return;
        }

        if (line < list.FirstLine)
        {
            list.ScrollTo(line);
        }
        else if (line >= list.FirstLine + list.VisibleLines)
        {
            list.ScrollTo(line - list.VisibleLines + 1);
        }

        ShowBar();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (List is not { Overflows: true } list)
        {
            return;
        }

        if (Bar is { ActiveInHierarchy: true } bar && eventData.Position.X >= bar.Rect.WorldBounds.X - (Gutter - BarWidth))
        {
            drag = Drag.Thumb;
            FollowThumb(eventData.Position.Y);
            return;
        }

        drag = Drag.Words;
        dragFrom = eventData.Position.Y;
        dragFirst = list.FirstLine;
    }

    public void OnPointerUp(PointerEventData eventData) => drag = Drag.None;

    protected override void OnFrame(float deltaTime)
    {
        if (List is not { } list || Runtime is not { } runtime)
        {
            return;
        }

        var input = runtime.Input;
        if (drag != Drag.None && input.PointerHeld)
        {
            var y = input.PointerPosition.Y;
            if (drag == Drag.Thumb)
            {
                FollowThumb(y);
            }
            else if (list.LineStep > 0f)
            {
                // y runs up: pulling the words up brings the lines below into view.
                list.ScrollTo(dragFirst + (int)MathF.Round((y - dragFrom) / list.LineStep));
            }
        }

        if (input.Wheel != 0f && list.Overflows && IsUnderPointer(runtime))
        {
            var step = Math.Clamp(list.VisibleLines - 1, 1, WheelLines);
            ScrollBy(-(int)MathF.Round(input.Wheel) * step);
            input.ConsumeWheel();
        }

        var keys = input.KeysPressed;
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (key.Modifiers == KeyModifiers.Shift && key.Key is InputKey.PageUp or InputKey.PageDown && list.Overflows && !input.IsTextFieldFocused)
            {
                var page = Math.Max(1, list.VisibleLines - 1);
                ScrollBy(key.Key == InputKey.PageDown ? page : -page);
                input.Consume(key);
                break;
            }
        }

        ShowBar();
    }

    protected override void OnDisable() => drag = Drag.None;

    // The front-most thing under the pointer is the list or its bar (no dialog over it).
    private bool IsUnderPointer(EngineRuntime runtime)
    {
        runtime.Router.HitQuery(runtime.Input.PointerPosition, hits);
        var front = hits.Count > 0 ? hits[0].Object : null;
        hits.Clear();
        for (var o = front; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, List?.Owner))
            {
                return true;
            }
        }

        return false;
    }

    // The thumb's middle goes where the pointer is along the track.
    private void FollowThumb(float y)
    {
        if (List is not { } list || Bar is null || Thumb is null)
        {
            return;
        }

        var track = Bar.Rect.WorldBounds;
        var thumb = Thumb.Rect.Height;
        var travel = track.Height - thumb;
        if (travel <= 0f)
        {
            return;
        }

        var share = Math.Clamp((track.Max.Y - (thumb * 0.5f) - y) / travel, 0f, 1f);
        list.ScrollTo((int)MathF.Round(share * list.MaxFirstLine));
        ShowBar();
    }

    // The bar while the list scrolls: its thumb as long as the share of the lines shown, where they are.
    private void ShowBar()
    {
        if (List is not { } list || Bar is not { } bar)
        {
            return;
        }

        var scrolls = list.Overflows;
        if (bar.ActiveSelf != scrolls)
        {
            bar.SetActive(scrolls);
        }

        if (!scrolls || Thumb is not { } thumb || list.LineCount == 0)
        {
            return;
        }

        var height = bar.Rect.Height;
        var length = MathF.Max(BarWidth * 2f, height * list.VisibleLines / list.LineCount);
        var max = list.MaxFirstLine;
        var from = max > 0 ? (height - length) * list.FirstLine / max : 0f;
        var size = new Vector2(BarWidth, length);
        var at = new Vector2(0f, -from);
        if (thumb.Rect.SizeDelta != size || thumb.Rect.AnchoredPosition != at)
        {
            thumb.Rect.Place(Anchors.Top, Anchors.Top, at, size);
        }
    }
}
