namespace WordSearch.Engine.Files;

/// <summary>
/// A save refused before anything was written: what stands at the path, or at the end of its link,
/// is not a file the game may replace (a device, a pipe, a folder, a loop of links, a link into a
/// folder that does not exist).
/// </summary>
public sealed class NotAFileException : IOException
{
    public NotAFileException()
    {
    }

    public NotAFileException(string message)
        : base(message)
    {
    }

    public NotAFileException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public NotAFileException(string path, string what)
        : base($"{path} is {what}; nothing is written there")
    {
        Path = path;
        What = what;
    }

    /// <summary>The path the save was for.</summary>
    public string? Path { get; }

    /// <summary>What stands there, for the log ("a link to a character device").</summary>
    public string? What { get; }
}
