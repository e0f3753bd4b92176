namespace WordSearch.Engine.Input;

/// <summary>The system clipboard's text, behind a seam: the window's in a real run, a memory one in tests.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text; empty when it holds none.</summary>
    string GetText();

    void SetText(string text);
}
