using WordSearch.Game.Shell;

namespace WordSearch.Game.Tests.Shell;

/// <summary>Keeps the addresses it is asked to open instead of opening them, and answers as told.</summary>
internal sealed class RecordingStoreLinkOpener : IStoreLinkOpener
{
    public List<string> Opened { get; } = [];

    /// <summary>What the opener answers; left unset, the answer never comes.</summary>
    public TaskCompletionSource<bool> Answer { get; set; } = new();

    public bool Answers
    {
        init => Answer.SetResult(value);
    }

    public Task<bool> Open(string url)
    {
        Opened.Add(url);
        return Answer.Task;
    }
}
