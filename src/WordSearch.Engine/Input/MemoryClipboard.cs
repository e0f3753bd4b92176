namespace WordSearch.Engine.Input;

/// <summary>A clipboard that lives in the process: the headless host's, and the window's until it sets its own.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string text = string.Empty;

    public string GetText() => text;

    public void SetText(string text) => this.text = text ?? string.Empty;
}
