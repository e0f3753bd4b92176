using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Layout;

namespace WordSearch.Game.Progress;

/// <summary>Switches the statistics screen between the layout of the "all" tab and that of the difficulty tabs.</summary>
public sealed class StatisticsContainerControl : Component
{
    public ScreenObject?[] objectsAll = [];
    public ScreenObject?[] objectsDifficulty = [];
    public LayoutRect? RtTopContainer;
    public LayoutRect? RtBottomContainer;
    public bool IsAllActive;
    public float Initial_TopContainer_Height = 474.6f;
    public float Initial_BottomContainer_OffsetTop = -516f;
    public float AmountToIncrease = 96f;

    /// <summary>The distance of a rectangle's top edge from the top of its anchors.</summary>
    public static float GetOffsetTop(LayoutRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return rect.AnchoredPosition.Y + (rect.SizeDelta.Y * (1f - rect.Pivot.Y));
    }

    /// <summary>Moves only the top edge of a rectangle, its bottom edge staying where it is.</summary>
    public static void SetOffsetTop(LayoutRect rect, float offsetTop)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var change = offsetTop - GetOffsetTop(rect);
        rect.SizeDelta += new Vector2(0f, change);
        rect.AnchoredPosition += new Vector2(0f, change * rect.Pivot.Y);
    }

    public void SetInitial()
    {
        ShowFirstAll(true);
        ShowDifficulty(false);
        if (RtTopContainer is not null)
        {
            SetHeight(RtTopContainer, Initial_TopContainer_Height - AmountToIncrease);
        }

        if (RtBottomContainer is not null)
        {
            SetOffsetTop(RtBottomContainer, Initial_BottomContainer_OffsetTop + AmountToIncrease);
        }

        IsAllActive = true;
    }

    public void SetActive_ObjectsAll(bool isAllActive)
    {
        ShowFirstAll(isAllActive);
        ShowDifficulty(!isAllActive);
        IsAllActive = isAllActive;
    }

    private static void SetHeight(LayoutRect rect, float height) => rect.Size = new Vector2(rect.Size.X, height);

    private void ShowFirstAll(bool show)
    {
        if (objectsAll.Length > 0)
        {
            objectsAll[0]?.SetActive(show);
        }
    }

    private void ShowDifficulty(bool show)
    {
        foreach (var o in objectsDifficulty)
        {
            o?.SetActive(show);
        }
    }
}
