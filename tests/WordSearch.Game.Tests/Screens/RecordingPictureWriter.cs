using WordSearch.Engine.Drawing;

namespace WordSearch.Game.Tests.Screens;

/// <summary>Takes the pictures a screen saves, in place of the window's writer, and writes nothing.</summary>
internal sealed class RecordingPictureWriter : IPictureWriter
{
    public List<Picture> Pictures { get; } = [];

    public List<string> Paths { get; } = [];

    public bool SavePng(Picture picture, double scale, string path, out string? error)
    {
        Pictures.Add(picture);
        Paths.Add(path);
        error = null;
        return true;
    }
}
