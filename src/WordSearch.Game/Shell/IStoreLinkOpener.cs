namespace WordSearch.Game.Shell;

/// <summary>Opens an address with the system's handler; tests put a recorder in its place.</summary>
public interface IStoreLinkOpener
{
    /// <summary>
    /// Hands the address over whole; the task ends true once something has taken it, false (and logged)
    /// when nothing could. It may end on another thread.
    /// </summary>
    Task<bool> Open(string url);
}
