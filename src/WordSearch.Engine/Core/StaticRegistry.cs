namespace WordSearch.Engine.Core;

/// <summary>
/// Process-wide statics (event hubs, service instances, the random source) register how they are
/// cleared here, so that disposing a host gives the next test a clean process state.
/// </summary>
public static class StaticRegistry
{
    private static readonly List<Action> Resets = [];
    private static readonly Lock Gate = new();

    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Gate)
        {
            Resets.Add(reset);
        }
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (Gate)
        {
            resets = [.. Resets];
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
