namespace WordSearch.Engine.Diagnostics;

public enum LogLevel
{
    /// <summary>The native libraries' own lines (raylib's, the sound library's): the log file keeps them, the console does not.</summary>
    Detail = -1,
    Info = 0,
    Warning = 1,
    Error = 2,
}
