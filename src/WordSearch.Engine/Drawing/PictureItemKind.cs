namespace WordSearch.Engine.Drawing;

/// <summary>What a piece of a <see cref="Picture"/> is.</summary>
public enum PictureItemKind
{
    /// <summary>Text centred on (X1, Y1), or with its top-left corner there.</summary>
    Text,

    /// <summary>A line with round ends from (X1, Y1) to (X2, Y2), <see cref="PictureItem.Size"/> thick.</summary>
    Line,

    /// <summary>A rounded frame from (X1, Y1) to (X2, Y2), <see cref="PictureItem.Size"/> thick.</summary>
    Frame,
}
