namespace WordSearch.Engine.Drawing;

/// <summary>Saves a <see cref="Picture"/> as a PNG image, in the game's font; the window provides one.</summary>
public interface IPictureWriter
{
    /// <summary>Draws the picture at <paramref name="scale"/> pixels per unit and writes it; false with the reason when it can't.</summary>
    bool SavePng(Picture picture, double scale, string path, out string? error);
}
