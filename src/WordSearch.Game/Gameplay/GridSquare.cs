using System.Numerics;
using WordSearch.Engine.Ui;
using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// A letter cell: holds and shows one letter, knows its side and the centre of its square in the
/// layout space of the cells' container, and can draw itself a filler letter.
/// </summary>
public class GridSquare : GridSquareBase, ILetterSquare
{
    public string? _Letter;
    public float _SqrSize;
    public Vector2 _SqrAnchoredPos;
    public Vector2 _SqrAnchoredCenteredPosition;

    // The template's proportions of letter and corner to side, kept when the cell is sized.
    private float letterToSide;
    private float cornerToSide;

    string? ILetterSquare.Letter => _Letter;

    public string? GetLetter() => _Letter;

    public bool IsLetterSet() => !string.IsNullOrEmpty(_Letter);

    public void SetLetter(string? letter)
    {
        _Letter = letter;
        UpdateSqrText();
    }

    public void SetSqrLetter(string? letter) => SetLetter(letter);

    public void SetLetter(char letter) => SetLetter(letter.ToString());

    /// <summary>An empty cell gets a filler letter (never Y); a cell that has a letter keeps it.</summary>
    public void SetSqrRandomLetter()
    {
        if (string.IsNullOrEmpty(_Letter))
        {
            SetLetter(FillerLetters.Draw());
        }
    }

    public void SetLetterIfEmpty() => SetSqrRandomLetter();

    public void UpdateSqrText() => UpdateTextSquare(_Letter);

    /// <summary>Keeps the side, and sizes the letter and the rounded corners to it as the template has them.</summary>
    public void SetSqrSize(float size)
    {
        _SqrSize = size;
        if (txtSqr is not null && letterToSide > 0f)
        {
            txtSqr.FontSize = letterToSide * size;
        }

        if (Owner.GetComponent<UiImage>() is { } background && cornerToSide > 0f)
        {
            background.CornerRadius = cornerToSide * size;
        }
    }

    /// <summary>Sizes the letter to the given multiple of the share of the side the template gives it (1: as authored).</summary>
    public void SetLetterScale(float scale)
    {
        if (txtSqr is not null && letterToSide > 0f)
        {
            txtSqr.FontSize = letterToSide * _SqrSize * scale;
        }
    }

    /// <summary>The laid-out width of the cell, not <see cref="_SqrSize"/>.</summary>
    public float GetSqrSize() => Owner.Rect.Width;

    /// <summary>Reads the cell's position (its top-left corner) and the centre of its square; y points up, rows go down.</summary>
    public void SetSqrCenteredAnchoredPos()
    {
        var p = Owner.Rect.AnchoredPosition;
        _SqrAnchoredPos = p;
        _SqrAnchoredCenteredPosition = new Vector2(p.X + (_SqrSize * 0.5f), p.Y - (_SqrSize * 0.5f));
    }

    public void SetSqrAnchoredPos() => SetSqrCenteredAnchoredPos();

    public Vector2 GetSqrCenteredAnchoredPosition() => _SqrAnchoredCenteredPosition;

    protected override void OnCreate()
    {
        base.OnCreate();
        EnableTextSquare(true);
        var side = Owner.Rect.Width;
        if (side > 0f)
        {
            letterToSide = (txtSqr?.FontSize ?? 0f) / side;
            cornerToSide = (Owner.GetComponent<UiImage>()?.CornerRadius ?? 0f) / side;
        }
    }
}
