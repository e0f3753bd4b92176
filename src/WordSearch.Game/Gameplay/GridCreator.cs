using System.Globalization;
using System.Numerics;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// Lays out the letter grid: square cells sized so the grid of the difficulty fits the creator's own
/// rectangle, one cell per grid index made from the cell template and named by its index, placed row
/// by row from the top-left corner with a fixed gap, the outer sides marked borderless, and the whole
/// grid centred horizontally.
/// </summary>
public sealed class GridCreator : Component
{
    public GameMode _GameMode;
    public int _Columns;
    public int _Rows;
    public float _SquareSize = 100f;
    public float _SquareGap;
    public float RectWidth;
    public float RectHeight;
    public Func<ScreenObject>? grid_square;
    public ScreenObject? SquaresContainer;
    public List<ScreenObject> CenteredContainers = [];
    public List<ScreenObject> _Squares = [];

    public void CreateGrid(GameMode gameMode)
    {
        _GameMode = gameMode;
        SetValues();
        SpawnGrid();
        SetSquaresPosition();
        RecenterSquaresContainer();
    }

    /// <summary>
    /// The gap is counted once per column and once per row; the smaller side wins (height on a tie),
    /// so the cells stay square whatever the shape of the rectangle.
    /// </summary>
    public void SetValues()
    {
        (_Rows, _Columns) = GridHelper.GetGridSize(_GameMode);
        CalculateRectSize();
        var width = (RectWidth - (_Columns * _SquareGap)) / _Columns;
        var height = (RectHeight - (_Rows * _SquareGap)) / _Rows;
        _SquareSize = width < height ? width : height;
    }

    public void CalculateRectSize()
    {
        var rect = Owner.Rect;
        RectWidth = rect.Width * rect.Scale.X;
        RectHeight = rect.Height * rect.Scale.Y;
    }

    public void SpawnGrid()
    {
        if (SquaresContainer is null || grid_square is null)
        {
            Log.Error("GridCreator -> SpawnGrid: the cell template or the cells' container is not set");
            return;
        }

        for (var r = 0; r < _Rows; r++)
        {
            for (var c = 0; c < _Columns; c++)
            {
                var index = (r * _Columns) + c;
                var square = grid_square();
                square.Name = index.ToString(CultureInfo.InvariantCulture);

                // Attached first, so the cell's creation step has run before it is sized; the local
                // layout values it was made with are kept.
                SquaresContainer.AddChild(square);
                square.Rect.Size = new Vector2(_SquareSize, _SquareSize);
                if (square.GetComponent<GridSquare>() is { } cell)
                {
                    cell.SetSquareIndex(index);
                    cell.SetSqrSize(_SquareSize);
                }

                _Squares.Add(square);
            }
        }
    }

    /// <summary>The first cell at (0, 0); each column adds a cell and a gap to the right, each row downwards.</summary>
    public void SetSquaresPosition()
    {
        if (_Squares.Count == 0)
        {
            return;
        }

        var (w, h) = GetSquareOffset(_Squares[0]);
        for (var i = 0; i < _Squares.Count; i++)
        {
            var column = _Columns == 0 ? 0 : i % _Columns;
            var row = _Columns == 0 ? 0 : i / _Columns;
            var square = _Squares[i];
            square.Rect.AnchoredPosition = new Vector2(column * (w + _SquareGap), -row * (h + _SquareGap));
            var cell = square.GetComponent<GridSquare>();
            cell?.SetSqrCenteredAnchoredPos();
            if (cell is not null)
            {
                SetSquareBorders(column, row, cell);
            }
        }
    }

    /// <summary>Only the horizontal direction is centred: the grid keeps its place at the top.</summary>
    public void RecenterSquaresContainer()
    {
        if (_Squares.Count == 0)
        {
            return;
        }

        var free = RectWidth - (_Squares[^1].Rect.AnchoredPosition.X + _SquareSize);
        if (free <= 1f)
        {
            return;
        }

        foreach (var container in CenteredContainers)
        {
            var p = container.Rect.AnchoredPosition;
            container.Rect.AnchoredPosition = new Vector2(p.X + (free * 0.5f), p.Y);
        }
    }

    /// <summary>The laid-out size of a cell, its scale included.</summary>
    public (float Width, float Height) GetSquareOffset(ScreenObject squareTransform)
    {
        ArgumentNullException.ThrowIfNull(squareTransform);
        var rect = squareTransform.Rect;
        return (rect.Width * rect.Scale.X, rect.Height * rect.Scale.Y);
    }

    public void SetSquareBorders(int column_number, int row_number, GridSquare sqr)
    {
        ArgumentNullException.ThrowIfNull(sqr);
        if (column_number == 0)
        {
            sqr.SetClrBorderLeft(false);
        }

        if (column_number == _Columns - 1)
        {
            sqr.SetClrBorderRight(false);
        }

        if (row_number == 0)
        {
            sqr.SetClrBorderTop(false);
        }

        if (row_number == _Rows - 1)
        {
            sqr.SetClrBorderBottom(false);
        }
    }

    public List<ScreenObject> GetGridSquaresList() => _Squares;

    /// <summary>The cells' letter parts, in grid-index order, as the placement and the selection take them.</summary>
    public List<GridSquare> GetGridSquareScripts()
    {
        var cells = new List<GridSquare>(_Squares.Count);
        foreach (var square in _Squares)
        {
            if (square.GetComponent<GridSquare>() is { } cell)
            {
                cells.Add(cell);
            }
        }

        return cells;
    }

    public void ClearGrid()
    {
        foreach (var square in _Squares)
        {
            square.Destroy();
        }

        _Squares.Clear();
    }

    protected override void OnStart()
    {
        if (grid_square?.Invoke().GetComponent<GridSquare>() is null)
        {
            Log.Error("This Game Object need to have GridSquare script attached!");
        }
    }
}
