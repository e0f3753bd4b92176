namespace WordSearch.Engine.Drawing;

/// <summary>One piece of a picture, in the picture's units from its top-left corner, y downwards.</summary>
public sealed record PictureItem(PictureItemKind Kind, double X1, double Y1, double X2, double Y2, double Size, Color Color, string Text = "", bool Centered = true);
