namespace WordSearch.Game.Shell;

/// <summary>Opens a store page address with the system's handler; tests put a recorder in its place.</summary>
public interface IStoreLinkOpener
{
    /// <summary>Hands the address over whole; false, and logged, when it could not be handed over.</summary>
    bool Open(string url);
}
