namespace WordSearch.Game.Shell;

/// <summary>
/// Tells the player, once a run, that what they did is not being kept: the first save that fails, or a
/// data folder that cannot be made. Every later save point tries again; the notice is not repeated.
/// </summary>
public static class SaveFailureNotice
{
    public const string Kind = "SaveFailed";
    public const string Prefix = "Your progress could not be saved: ";

    public static void Report(string reason) => PlayerNotice.TellOnce(Kind, Prefix + reason);
}
