using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// Colours a cell's eight border pieces by which of its sides face a neighbouring cell, and fades the
/// cell and its pieces to the new theme when the theme changes.
/// </summary>
/// <remarks>
/// A piece is inner when its side faces a neighbour (a corner: when both of its sides do); inner pieces
/// take the inner back-panel colour, the pieces on the grid's outer edge the back-panel colour, so the
/// grid lines show between cells and the edge melts into the panel.
/// </remarks>
public sealed class ColorGp_GridSquare : ColorUI_Lerp
{
    public Persistent_ColorsManager? _ColorManage;
    public GridSquareBase? _GridSquare;
    public Color startColor_cell;
    public Color endColor_cell;
    public UiImage? ImageBorder_T;
    public UiImage? ImageBorder_R;
    public UiImage? ImageBorder_B;
    public UiImage? ImageBorder_L;
    public UiImage? ImageBorder_TL;
    public UiImage? ImageBorder_TR;
    public UiImage? ImageBorder_BL;
    public UiImage? ImageBorder_BR;
    public Color startColor_borderBp;
    public Color endColor_borderBp;
    public Color startColor_borderBp2;
    public Color endColor_borderBp2;

    // Every side starts inner; the board layout clears those on the grid's outer edge.
    public bool HasBorderRight = true;
    public bool HasBorderBottom = true;
    public bool HasBorderLeft = true;
    public bool HasBorderTop = true;
    public bool HasBorderNone;

    private bool InnerTL => HasBorderTop && HasBorderLeft;

    private bool InnerTR => HasBorderTop && HasBorderRight;

    private bool InnerBL => HasBorderBottom && HasBorderLeft;

    private bool InnerBR => HasBorderBottom && HasBorderRight;

    public void SetClrBorderLeft(bool set) => HasBorderLeft = set;

    public void SetClrBorderRight(bool set) => HasBorderRight = set;

    public void SetClrBorderTop(bool set) => HasBorderTop = set;

    public void SetClrBorderBottom(bool set) => HasBorderBottom = set;

    /// <summary>Hides all eight pieces for good: theme changes no longer recolour the cell.</summary>
    public void SetClrBorderNone()
    {
        HasBorderNone = true;
        foreach (var piece in PiecesInOrder())
        {
            SetPiece(piece, Color.Clear);
        }
    }

    public void SetBordersColorInstant()
    {
        if (HasBorderNone || _ColorManage is not { } colors)
        {
            return;
        }

        PaintPieces(colors.Gp_BackPanel, colors.Gp_BackPanelInner);
    }

    /// <summary>The theme changed: fade from what is on screen now to the new theme's colours.</summary>
    public override void SwitchColors()
    {
        // A change can come before the first frame of a cell made during it.
        _ColorManage ??= Persistent_ColorsManager.Instance;
        _GridSquare ??= Owner.GetComponent<GridSquareBase>();
        if (HasBorderNone || _ColorManage is not { } colors)
        {
            return;
        }

        startColor_cell = _GridSquare?.GetSquareColor() ?? Color.Clear;
        endColor_cell = colors.Background;
        startColor_borderBp = GetBorderBpMainStartColor();
        startColor_borderBp2 = GetBorderBpSecondStartColor();
        endColor_borderBp = colors.Gp_BackPanel;
        endColor_borderBp2 = colors.Gp_BackPanelInner;
        BeginLerp();
    }

    /// <summary>The colour shown by the first outer side piece (top, right, bottom, left), or the new back-panel colour.</summary>
    public Color GetBorderBpMainStartColor() => FirstSideColor(inner: false, _ColorManage?.Gp_BackPanel ?? Color.Clear);

    /// <summary>The colour shown by the first inner side piece (top, right, bottom, left), or the new inner back-panel colour.</summary>
    public Color GetBorderBpSecondStartColor() => FirstSideColor(inner: true, _ColorManage?.Gp_BackPanelInner ?? Color.Clear);

    /// <summary>Every piece at progress c of its fade, inner pieces on their own pair of colours.</summary>
    public void SetBorderColorLert(float c) =>
        PaintPieces(Color.Lerp(startColor_borderBp, endColor_borderBp, c), Color.Lerp(startColor_borderBp2, endColor_borderBp2, c));

    protected override void OnStart()
    {
        _ColorManage = Persistent_ColorsManager.Instance;
        _GridSquare = Owner.GetComponent<GridSquareBase>();
        SetBordersColorInstant();
    }

    /// <summary>The cell and its pieces at progress s of the fade.</summary>
    protected override void ShowLerp(float s)
    {
        _GridSquare?.SetSquareColor(Color.Lerp(startColor_cell, endColor_cell, s));
        SetBorderColorLert(s);
    }

    private static void SetPiece(UiImage? piece, Color color)
    {
        if (piece is not null)
        {
            piece.Color = color;
        }
    }

    private UiImage?[] PiecesInOrder() =>
        [ImageBorder_T, ImageBorder_R, ImageBorder_B, ImageBorder_L, ImageBorder_BR, ImageBorder_BL, ImageBorder_TR, ImageBorder_TL];

    /// <summary>Outer pieces in one colour, inner pieces (next to a neighbouring cell) in the other.</summary>
    private void PaintPieces(Color outer, Color inner)
    {
        SetPiece(ImageBorder_T, HasBorderTop ? inner : outer);
        SetPiece(ImageBorder_R, HasBorderRight ? inner : outer);
        SetPiece(ImageBorder_B, HasBorderBottom ? inner : outer);
        SetPiece(ImageBorder_L, HasBorderLeft ? inner : outer);
        SetPiece(ImageBorder_BR, InnerBR ? inner : outer);
        SetPiece(ImageBorder_BL, InnerBL ? inner : outer);
        SetPiece(ImageBorder_TR, InnerTR ? inner : outer);
        SetPiece(ImageBorder_TL, InnerTL ? inner : outer);
    }

    /// <summary>The colour shown by the first side piece (top, right, bottom, left) of the kind asked for.</summary>
    private Color FirstSideColor(bool inner, Color fallback)
    {
        var sides = (ReadOnlySpan<(bool Inner, UiImage? Piece)>)
            [(HasBorderTop, ImageBorder_T), (HasBorderRight, ImageBorder_R), (HasBorderBottom, ImageBorder_B), (HasBorderLeft, ImageBorder_L)];
        foreach (var (isInner, piece) in sides)
        {
            if (isInner == inner && piece is not null)
            {
                return piece.Color;
            }
        }

        return fallback;
    }
}
