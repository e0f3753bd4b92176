using WordSearch.Game.Settings;

namespace WordSearch.Game.Tests.Screens;

/// <summary>Records the sleep timeouts asked for instead of touching the display.</summary>
internal sealed class RecordingScreenSleep : IScreenSleep
{
    public List<int> Calls { get; } = [];

    public void SetSleepTimeout(int timeout) => Calls.Add(timeout);
}
