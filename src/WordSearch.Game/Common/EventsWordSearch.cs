using System.Numerics;
using WordSearch.Engine.Core;

namespace WordSearch.Game.Common;

/// <summary>
/// The word-search events: the word the player selected, the verdict on it and the ends of its line.
/// Listeners subscribe when they become active and unsubscribe when they become inactive; a raise
/// calls the subscribers that were in place when it began, in the order they subscribed.
/// </summary>
public static class EventsWordSearch
{
    static EventsWordSearch() => StaticRegistry.Register(Clear);

    public delegate void WordSelected(string word);

    public delegate void WordSelectedIsCorrect(bool isCorrect);

    /// <summary>Both points are cell centres in the layout space of the grid's container.</summary>
    public delegate void LRSetPoints(Vector2 point1, Vector2 point2);

    public static event WordSelected? OnWordSelected;

    public static event WordSelectedIsCorrect? OnWordSelectedIsCorrect;

    public static event LRSetPoints? OnLRSetPoints;

    public static void OnWordSelectedMethod(string word) => OnWordSelected?.Invoke(word);

    public static void OnWordSelectedIsCorrectMethod(bool isCorrect) => OnWordSelectedIsCorrect?.Invoke(isCorrect);

    public static void OnLRSetPointsMethod(Vector2 point1, Vector2 point2) => OnLRSetPoints?.Invoke(point1, point2);

    private static void Clear()
    {
        OnWordSelected = null;
        OnWordSelectedIsCorrect = null;
        OnLRSetPoints = null;
    }
}
