namespace WordSearch.Engine.Ui.Animation;

/// <summary>How a track moves from one key to the next.</summary>
public enum UiEasing
{
    Linear,

    /// <summary>Slow in and out: 3t² − 2t³.</summary>
    SmoothStep,
}
