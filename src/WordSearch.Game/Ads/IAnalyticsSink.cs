namespace WordSearch.Game.Ads;

/// <summary>The analytics SDK as the game uses it: one named custom event with named text values.</summary>
public interface IAnalyticsSink
{
    void SendCustomEvent(string eventName, IReadOnlyDictionary<string, string> values);
}
