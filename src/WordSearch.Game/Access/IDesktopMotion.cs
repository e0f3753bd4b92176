namespace WordSearch.Game.Access;

/// <summary>The desktop's own animation setting.</summary>
public interface IDesktopMotion
{
    /// <summary>True when the desktop asks for less motion, false when it does not, null when it cannot be read.</summary>
    bool? ReadReduced();
}
