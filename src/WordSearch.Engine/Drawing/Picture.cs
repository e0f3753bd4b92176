namespace WordSearch.Engine.Drawing;

/// <summary>
/// A still picture to print or save (a page, in points): its size and its pieces, drawn in order over
/// white. Unlike the scene's drawing it is y downwards, as paper is read.
/// </summary>
public sealed record Picture(double Width, double Height, IReadOnlyList<PictureItem> Items);
