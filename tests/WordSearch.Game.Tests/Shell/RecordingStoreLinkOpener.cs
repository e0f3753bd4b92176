using WordSearch.Game.Shell;

namespace WordSearch.Game.Tests.Shell;

/// <summary>Keeps the addresses it is asked to open instead of opening them.</summary>
internal sealed class RecordingStoreLinkOpener : IStoreLinkOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
