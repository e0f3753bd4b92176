using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Pointer;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// The base of every cell of the grid: its grid index, its parts (button, border colouring, letter
/// text), its first colour, and the pointer triggers through which presses reach the selection.
/// </summary>
/// <remarks>
/// The class deliberately implements none of the pointer handler interfaces: the triggers it attaches
/// are the only route, so every press and release is reported exactly once.
/// </remarks>
public class GridSquareBase : Component
{
    /// <summary>The name of the child object that holds the cell's letter.</summary>
    public const string TextObjectName = "txtSquare";

    public int _SquareIndex = -1;
    public Persistent_ColorsManager? _ClrManage;
    public UiButton? _Button;
    public ColorGp_GridSquare? _ClrGridSquare;
    public ScreenObject? Gobj_TxtSqr;
    public UiText? txtSqr;

    public void SetSquareIndex(int index) => _SquareIndex = index;

    public int GetSquareIndex() => _SquareIndex;

    public void SetClrBorderLeft(bool set) => _ClrGridSquare?.SetClrBorderLeft(set);

    public void SetClrBorderRight(bool set) => _ClrGridSquare?.SetClrBorderRight(set);

    public void SetClrBorderTop(bool set) => _ClrGridSquare?.SetClrBorderTop(set);

    public void SetClrBorderBottom(bool set) => _ClrGridSquare?.SetClrBorderBottom(set);

    public void SetClrBorderNone() => _ClrGridSquare?.SetClrBorderNone();

    /// <summary>The cell's colour: normal, highlighted, pressed and selected alike, so a press does not tint it.</summary>
    public void SetSquareColor(Color clr)
    {
        if (_Button is null)
        {
            return;
        }

        _Button.Colors = _Button.Colors with { Normal = clr, Highlighted = clr, Pressed = clr, Selected = clr };
    }

    public Color GetSquareColor() => _Button?.Colors.Normal ?? Color.Clear;

    public void EnableTextSquare(bool enable) => Gobj_TxtSqr?.SetActive(enable);

    public void UpdateTextSquare(string? txt)
    {
        if (txtSqr is not null)
        {
            txtSqr.Text = txt ?? string.Empty;
        }
    }

    public void OnPointerDown(PointerEventData eventData) => EventsGeneral.OnPointerUpdateMethod(true, _SquareIndex);

    public void OnPointerUp(PointerEventData eventData) => EventsGeneral.OnPointerUpdateMethod(false, _SquareIndex);

    public void AssignObjects()
    {
        _Button = Owner.GetComponent<UiButton>();
        _ClrGridSquare = Owner.GetComponent<ColorGp_GridSquare>();
        Gobj_TxtSqr = Owner.FindChild(TextObjectName);
        if (Gobj_TxtSqr is not null)
        {
            txtSqr = Gobj_TxtSqr.GetComponent<UiText>();
        }
        else
        {
            Log.Error($"{GetType().Name}: Can't find the main text object \"{TextObjectName}\" of cell \"{Owner.Name}\"");
        }
    }

    /// <summary>Pointer down, then pointer up; the handlers read the index when the pointer acts.</summary>
    public void AddTriggers()
    {
        var trigger = Owner.AddComponent<PointerTrigger>();
        trigger.PointerDown += OnPointerDown;
        trigger.PointerUp += OnPointerUp;
    }

    /// <summary>The creation step; a cell type that overrides it runs this first.</summary>
    protected override void OnCreate()
    {
        _ClrManage = Persistent_ColorsManager.Instance;
        if (_ClrManage is null)
        {
            Log.Error("Persistent_ColorsManager is Not Initialized");
        }

        AssignObjects();
        if (_ClrManage is not null)
        {
            SetSquareColor(_ClrManage.Gp_CellEmpty);
        }

        AddTriggers();
    }
}
