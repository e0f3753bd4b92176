namespace WordSearch.Game.Common;

/// <summary>Durations shared by several screens.</summary>
public static class UtilValues
{
    /// <summary>Seconds of every theme-colour fade.</summary>
    public const float ColorChangeLerpDuration = 0.5f;
}
