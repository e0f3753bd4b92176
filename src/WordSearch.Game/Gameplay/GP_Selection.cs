using System.Globalization;
using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Pointer;
using WordSearch.Game.Common;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Settings;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// Turns the finger on the grid into a word: a press on a cell starts the selection there, and while
/// the finger is down the selection is the straight run from that cell to the cell under the finger,
/// along one of the eight rays of the first cell. On release the run's end points and its letters are
/// handed on and the selection is cleared.
/// </summary>
public sealed class GP_Selection : Component
{
    public const string GridSquareLayerName = "GridSquare";

    public GP_CurrentWordController? _WordController;
    public LineRendererSelf? _LineRenderer;
    public int LayerGridSquare;
    public GameMode _GameMode;
    public int _Rows;
    public int _Columns;
    public int _MaxRCIndex;
    public List<GridSquare> _Squares = [];
    public int _FirstIndex;
    public int _LatestIndex;
    public bool _SelectionIsActive;
    public string _SelectedWord = string.Empty;
    public List<int> _SelectedIndexes = [];
    public List<int> Available_ToLeft = [];
    public List<int> Available_ToRight = [];
    public List<int> Available_ToTop = [];
    public List<int> Available_ToBottom = [];
    public List<int> Available_ToTopLeft = [];
    public List<int> Available_ToTopRight = [];
    public List<int> Available_ToBottomLeft = [];
    public List<int> Available_ToBottomRight = [];
    public GridBoxHelper? _GridBoxHelper;

    /// <summary>The run follows the keyboard cursor (<see cref="FollowCell"/>) rather than the pointer.</summary>
    public bool FollowsKeys;

    // Click to click: the cell a click anchored a word at (-1 for none), the anchor a press found in
    // place, the cell the press began on, and whether the pointer left that cell before the release.
    private int clickAnchor = -1;
    private int anchorAtPress = -1;
    private int pressIndex = -1;
    private bool movedOffPress;

    // Kept between frames, so following a finger that rests on a cell allocates nothing.
    private readonly List<HitResult> hits = [];
    private readonly SelectionRays rays = new();

    public void InitData(GameMode gameMode, List<GridSquare> grid_squares)
    {
        _GameMode = gameMode;
        (_Rows, _Columns) = GridHelper.GetGridSize(gameMode);
        _MaxRCIndex = (_Rows * _Columns) - 1;
        _Squares = grid_squares ?? [];
        _GridBoxHelper = new GridBoxHelper(gameMode);
        if (_LineRenderer is not null)
        {
            _LineRenderer.SetGameMode(_GameMode);
            _LineRenderer.SetGridSize(_Squares.Count > 0 ? _Squares[0].GetSqrSize() : 0f);
        }

        RestartValues();
    }

    public void RestartValues()
    {
        Available_ToLeft.Clear();
        Available_ToRight.Clear();
        Available_ToTop.Clear();
        Available_ToBottom.Clear();
        Available_ToTopLeft.Clear();
        Available_ToTopRight.Clear();
        Available_ToBottomLeft.Clear();
        Available_ToBottomRight.Clear();
        _FirstIndex = 0;
        _LatestIndex = 0;
        _SelectedWord = string.Empty;
        rays.Forget();
        UpdateSelectedIndexesState(false);
    }

    /// <summary>A click anchored a word and waits for the click that ends it.</summary>
    public bool IsClickAnchored => clickAnchor >= 0;

    /// <summary>The cell a click anchored a word at; -1 when none is.</summary>
    public int ClickAnchor => clickAnchor;

    /// <summary>Whether a click on a letter anchors a word and a click on another ends it (the player's choice).</summary>
    public static bool ClicksToClick => Persistent_PlayerSettings.Instance?.Access.ClickToClick == true;

    public void OnPointerUpdate(bool isActive, int index)
    {
        var wasActive = _SelectionIsActive;
        _LatestIndex = index;
        if (isActive && !wasActive)
        {
            // A press while a click anchors a word starts afresh at its cell; the release decides
            // whether it was the click that ends the word or the start of a drag.
            anchorAtPress = clickAnchor;
            if (clickAnchor >= 0)
            {
                clickAnchor = -1;
                RestartValues();
            }

            pressIndex = index;
            movedOffPress = false;
            _FirstIndex = index;
            UpdateAvailableMoves(index);
            CreateWord(index, true);
        }

        _SelectionIsActive = isActive;

        // A press while a selection runs is another finger: it only moves the last handled cell.
        if (isActive)
        {
            return;
        }

        // The release may come from the cell where the press began, wherever the finger was lifted,
        // so its index says nothing about the word.
        var byKeys = FollowsKeys;
        FollowsKeys = false;
        if (!byKeys && !movedOffPress && ClicksToClick && EndsByClick(index))
        {
            return;
        }

        if (_SelectedIndexes.Count == 0)
        {
            return;
        }

        EventsWordSearch.OnLRSetPointsMethod(CenterOf(_SelectedIndexes[0]), CenterOf(_SelectedIndexes[^1]));
        EventsWordSearch.OnWordSelectedMethod(_SelectedWord);
        RestartValues();
    }

    public void UpdateSelectedIndexesState(bool activeState)
    {
        if (!activeState)
        {
            _SelectedIndexes.Clear();
            _LineRenderer?.SetIsActive(false);
            return;
        }

        if (_SelectedIndexes.Count == 0)
        {
            _LineRenderer?.SetIsActive(false);
            return;
        }

        if (_LineRenderer is not null)
        {
            _LineRenderer.SetLRData(CenterOf(_SelectedIndexes[0]), CenterOf(_SelectedIndexes[^1]));
            _LineRenderer.SetIsActive(true);
        }
    }

    public void UpdateAvailableMoves(int index)
    {
        for (var direction = Direction.ToLeft; direction <= Direction.ToBottomRight; direction++)
        {
            var a = index;
            while (AvailableIndexesConditionPassed(a, direction))
            {
                a = CalculateIndex(a, direction);
                if (a == -1)
                {
                    break;
                }
            }
        }
    }

    public bool AvailableIndexesConditionPassed(int fromIndex, Direction direction) => direction switch
    {
        Direction.ToLeft or Direction.ToTop or Direction.ToTopLeft or Direction.ToTopRight => fromIndex >= 0,
        Direction.ToRight or Direction.ToBottom or Direction.ToBottomLeft or Direction.ToBottomRight => fromIndex <= _MaxRCIndex,
        _ => false,
    };

    public int CalculateIndex(int index, Direction direction)
    {
        if (_GridBoxHelper is null || _GridBoxHelper.ShouldBreakCycle(index, direction))
        {
            return -1;
        }

        var next = GridHelper.ChangeIndexValue(index, direction, _Columns);
        if (next < 0 || next > _MaxRCIndex)
        {
            return -1;
        }

        AddIndexToAvailableList(next, direction);
        return next;
    }

    public void AddIndexToAvailableList(int index, Direction direction) => ListOf(direction)?.Add(index);

    /// <summary>
    /// The selection becomes the run from the first cell to the given one along the ray that holds it
    /// (a cell on no ray leaves it as it was); a forced call (the press) first adds the cell itself.
    /// The run's list and word are kept from step to step, so following the finger allocates nothing.
    /// </summary>
    public void CreateWord(int index, bool forced)
    {
        if (forced)
        {
            _SelectedWord += LetterOf(index);
            _SelectedIndexes.Add(index);
        }

        if (index != _FirstIndex && rays.Find(this, index, out var ray, out var list, out var position))
        {
            _SelectedIndexes.Clear();
            _SelectedIndexes.Add(_FirstIndex);
            for (var i = 0; i <= position; i++)
            {
                _SelectedIndexes.Add(list[i]);
            }

            _SelectedWord = rays.Word(this, ray, list, position);
        }

        // The live line stays on while the run changes under it: switching it off and on would tell
        // the whole board that the tree changed, twice for every cell the finger reaches.
        UpdateSelectedIndexesState(true);
        _WordController?.SetWord(_SelectedWord);
    }

    public List<int> GetSelectedIndexes(int index)
    {
        for (var direction = Direction.ToLeft; direction <= Direction.ToBottomRight; direction++)
        {
            var list = ListOf(direction)!;
            if (list.Contains(index))
            {
                return GetIndexes(list, index);
            }
        }

        return [];
    }

    public List<int> GetIndexes(List<int> list, int index)
    {
        ArgumentNullException.ThrowIfNull(list);
        var run = new List<int>();
        foreach (var entry in list)
        {
            run.Add(entry);
            if (entry == index)
            {
                break;
            }
        }

        return run;
    }

    /// <summary>Every element under the finger, front-most first. The list is reused from frame to frame.</summary>
    public List<HitResult> HitQueryAtPointer()
    {
        if (Runtime is { } runtime)
        {
            runtime.Router.HitQuery(runtime.Input.PointerPosition, hits);
        }
        else
        {
            hits.Clear();
        }

        return hits;
    }

    public bool IsPointerOverUIElement(List<HitResult> hitResults)
    {
        ArgumentNullException.ThrowIfNull(hitResults);
        for (var i = 0; i < hitResults.Count; i++)
        {
            var hit = hitResults[i];
            if (hit.Layer != LayerGridSquare)
            {
                continue;
            }

            var idx = ExtractIndexFromObjectName(hit.Name);
            if (idx != _LatestIndex)
            {
                CreateWord(idx, false);
                _LatestIndex = idx;
            }

            return true;
        }

        return false;
    }

    /// <summary>The cell the keyboard cursor reached, handled as the cell under the finger would be.</summary>
    public void FollowCell(int idx)
    {
        if (_SelectionIsActive && idx != _LatestIndex)
        {
            CreateWord(idx, false);
            _LatestIndex = idx;
        }
    }

    /// <summary>Drops the selection in progress without handing anything on (Escape, or the game pausing).</summary>
    public void CancelSelection()
    {
        clickAnchor = -1;
        anchorAtPress = -1;
        if (!_SelectionIsActive && _SelectedIndexes.Count == 0)
        {
            return;
        }

        _SelectionIsActive = false;
        FollowsKeys = false;
        RestartValues();
        _WordController?.SetWord(string.Empty);
    }

    /// <summary>The grid index a cell's name spells; a name that is not a number counts as cell 0.</summary>
    public static int ExtractIndexFromObjectName(string? objectName) =>
        int.TryParse(objectName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var idx) ? idx : 0;

    protected override void OnEnable() => EventsGeneral.OnPointerUpdate += OnPointerUpdate;

    protected override void OnDisable() => EventsGeneral.OnPointerUpdate -= OnPointerUpdate;

    protected override void OnStart() =>
        LayerGridSquare = (Runtime ?? EngineRuntime.Current)?.Layers.NameToLayer(GridSquareLayerName) ?? LayerTable.GridSquare;

    protected override void OnFrame(float deltaTime)
    {
        if (_SelectionIsActive && !FollowsKeys)
        {
            IsPointerOverUIElement(HitQueryAtPointer());
            if (_LatestIndex != pressIndex)
            {
                movedOffPress = true;
            }
        }
        else if (clickAnchor >= 0 && Runtime?.Input.PointerPressed == true && !IsOverCell(HitQueryAtPointer()))
        {
            // A click off the board's letters lets the anchored word go.
            CancelSelection();
        }
    }

    /// <summary>
    /// The release of a click (a press and release on one letter) under click to click: the first
    /// anchors the word there, the next ends it at its letter when that lies on one of the anchor's
    /// eight rays and otherwise, as a second click on the anchor does, lets the word go. True when
    /// the click was taken so; false leaves the release to be handled as a drag's.
    /// </summary>
    private bool EndsByClick(int index)
    {
        var anchor = anchorAtPress;
        anchorAtPress = -1;
        if (anchor < 0)
        {
            if (_SelectedIndexes.Count != 1)
            {
                return false;
            }

            // Anchored: the run is the one cell, shown as it is while the finger is down.
            clickAnchor = index;
            _WordController?.SetWord(_SelectedWord);
            return true;
        }

        if (index == anchor)
        {
            CancelSelection();
            return true;
        }

        RestartValues();
        _FirstIndex = anchor;
        UpdateAvailableMoves(anchor);
        CreateWord(anchor, true);
        CreateWord(index, false);
        if (_SelectedIndexes.Count < 2 || _SelectedIndexes[^1] != index)
        {
            CancelSelection();
            return true;
        }

        return false;
    }

    private bool IsOverCell(List<HitResult> hitResults)
    {
        foreach (var hit in hitResults)
        {
            if (hit.Layer == LayerGridSquare)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The cells of a ray of the first cell, nearest first.</summary>
    internal List<int>? ListOf(Direction direction) => direction switch
    {
        Direction.ToLeft => Available_ToLeft,
        Direction.ToRight => Available_ToRight,
        Direction.ToTop => Available_ToTop,
        Direction.ToBottom => Available_ToBottom,
        Direction.ToTopLeft => Available_ToTopLeft,
        Direction.ToTopRight => Available_ToTopRight,
        Direction.ToBottomLeft => Available_ToBottomLeft,
        Direction.ToBottomRight => Available_ToBottomRight,
        _ => null,
    };

    // A press reported by a cell that the selection does not hold (an index the board never gave out)
    // reads as an empty letter at the container's origin rather than failing the frame.
    internal string LetterOf(int index) =>
        (uint)index < (uint)_Squares.Count ? _Squares[index]._Letter ?? string.Empty : string.Empty;

    private Vector2 CenterOf(int index) =>
        (uint)index < (uint)_Squares.Count ? _Squares[index]._SqrAnchoredCenteredPosition : Vector2.Zero;
}
