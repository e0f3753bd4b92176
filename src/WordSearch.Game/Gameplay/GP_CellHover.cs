using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// Marks the cell under the pointer faintly while no selection is held, so the player sees where a
/// press would start; nothing is marked while the game is paused or a selection runs.
/// </summary>
public sealed class GP_CellHover : Component
{
    public GP_Selection? _selection;
    public GamePause? _pause;

    /// <summary>The faint mark, placed over the cell.</summary>
    public ScreenObject? Mark;

    /// <summary>The cell under the pointer, or -1.</summary>
    public int HoveredIndex { get; private set; } = -1;

    protected override void OnFrame(float deltaTime)
    {
        var index = -1;
        if (Runtime is { } runtime && runtime.Router.HoverTarget is { IsDestroyed: false } hovered
            && hovered.Layer == LayerTable.GridSquare && _selection is { } selection
            && GP_Selection.ExtractIndexFromObjectName(hovered.Name) is var i && (uint)i < (uint)selection._Squares.Count)
        {
            index = i;
        }

        HoveredIndex = index;
        var show = index >= 0 && _selection is { _SelectionIsActive: false } && _pause is not { IsPaused: true };
        if (Mark is null)
        {
            return;
        }

        if (show)
        {
            var cell = _selection!._Squares[index];
            CellMarker.PlaceOn(Mark, cell);
            if (Mark.GetComponent<UiImage>() is { } image)
            {
                image.CornerRadius = cell.Owner.Rect.Width * CellMarker.CornerShare;
            }
        }

        if (Mark.ActiveSelf != show)
        {
            Mark.SetActive(show);
        }
    }
}
