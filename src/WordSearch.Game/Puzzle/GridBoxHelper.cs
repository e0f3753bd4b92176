using WordSearch.Game.Common;

namespace WordSearch.Game.Puzzle;

/// <summary>The border cells of one grid, so a straight walk knows where it must stop.</summary>
public sealed class GridBoxHelper
{
    private readonly List<int> _BreakIndexes_L = [];
    private readonly List<int> _BreakIndexes_R = [];
    private readonly List<int> _BreakIndexes_T = [];
    private readonly List<int> _BreakIndexes_B = [];

    public GridBoxHelper(GameMode gameMode)
    {
        (_Rows, _Columns) = GridHelper.GetGridSize(gameMode);
        for (var r = 0; r < _Rows; r++)
        {
            _BreakIndexes_L.Add(r * _Columns);
            _BreakIndexes_R.Add((_Columns * (r + 1)) - 1);
        }

        for (var c = 0; c < _Columns; c++)
        {
            _BreakIndexes_T.Add(c);
            _BreakIndexes_B.Add(c + (_Columns * (_Rows - 1)));
        }
    }

    /// <summary>The indexes of the left column, top to bottom.</summary>
    public IReadOnlyList<int> BreakIndexes_L => _BreakIndexes_L;

    /// <summary>The indexes of the right column, top to bottom.</summary>
    public IReadOnlyList<int> BreakIndexes_R => _BreakIndexes_R;

    /// <summary>The indexes of the top row, left to right.</summary>
    public IReadOnlyList<int> BreakIndexes_T => _BreakIndexes_T;

    /// <summary>The indexes of the bottom row, left to right.</summary>
    public IReadOnlyList<int> BreakIndexes_B => _BreakIndexes_B;

    public int _Rows { get; }

    public int _Columns { get; }

    /// <summary>
    /// True when the index lies on the border the direction leaves through. Diagonals look only at the
    /// left or right border; leaving through the top or bottom is caught by the caller's range check.
    /// </summary>
    public bool ShouldBreakCycle(int index, Direction direction) => direction switch
    {
        Direction.ToLeft or Direction.ToTopLeft or Direction.ToBottomLeft => BLeftContains(index),
        Direction.ToRight or Direction.ToTopRight or Direction.ToBottomRight => BRightContains(index),
        Direction.ToTop => BTopContains(index),
        Direction.ToBottom => BBottomContains(index),
        _ => false,
    };

    public bool BLeftContains(int index) => _BreakIndexes_L.Contains(index);

    public bool BRightContains(int index) => _BreakIndexes_R.Contains(index);

    public bool BTopContains(int index) => _BreakIndexes_T.Contains(index);

    public bool BBottomContains(int index) => _BreakIndexes_B.Contains(index);
}
