namespace WordSearch.Engine.Core;

/// <summary>
/// The local date and time as the game sees it. Tests and replays set a fixed time; otherwise the
/// system clock is read here and nowhere else.
/// </summary>
public static class GameClock
{
    private static DateTime? fixedNow;

    static GameClock() => StaticRegistry.Register(() => fixedNow = null);

#pragma warning disable RS0030 // the clock is the one place that reads the wall clock
    public static DateTime Now => fixedNow ?? DateTime.Now;
#pragma warning restore RS0030

    public static DateTime Today => Now.Date;

    /// <summary>Fixes the local time (a DateTime of kind Local), or returns to the system clock with null.</summary>
    public static void SetNow(DateTime? now) => fixedNow = now is DateTime n ? DateTime.SpecifyKind(n, DateTimeKind.Local) : null;
}
