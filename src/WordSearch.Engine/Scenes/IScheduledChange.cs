namespace WordSearch.Engine.Scenes;

/// <summary>
/// A component that changes what it shows at a moment it can name (a clock at its next second): the
/// window, resting while nothing moves, steps again by then.
/// </summary>
public interface IScheduledChange
{
    /// <summary>Seconds of frame time until the component next changes its picture; infinity when it will not on its own.</summary>
    double SecondsUntilChange { get; }
}
