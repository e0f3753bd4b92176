namespace WordSearch.Engine.Scenes;

/// <summary>Where a component stands in its lifecycle (see <see cref="Component"/> for the order).</summary>
public enum ComponentState
{
    /// <summary>Added to an object that is not in a scene yet: configured, nothing has run.</summary>
    Unborn = 0,

    /// <summary>Its create step has run; it is not enabled (object inactive or component disabled).</summary>
    Created = 1,

    /// <summary>Enabled, waiting for its start step before its first frame.</summary>
    Enabled = 2,

    /// <summary>Started: receives a frame step every frame while enabled and active.</summary>
    Started = 3,

    /// <summary>Was started, now disabled; enabling again does not start it again.</summary>
    Disabled = 4,

    /// <summary>Destroyed; it receives nothing more.</summary>
    Destroyed = 5,
}
