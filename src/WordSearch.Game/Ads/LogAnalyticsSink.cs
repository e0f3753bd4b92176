using System.Text;
using WordSearch.Engine.Diagnostics;

namespace WordSearch.Game.Ads;

/// <summary>The desktop build has no analytics service: each event is one line of the log.</summary>
public sealed class LogAnalyticsSink : IAnalyticsSink
{
    public void SendCustomEvent(string eventName, IReadOnlyDictionary<string, string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var line = new StringBuilder("Analytics: ").Append(eventName);
        foreach (var (key, value) in values)
        {
            line.Append(' ').Append(key).Append('=').Append(value);
        }

        Log.Info(line.ToString());
    }
}
