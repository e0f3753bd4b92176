using System.Globalization;
using System.Text;
using WordSearch.Engine.Diagnostics;

namespace WordSearch.Engine.Files;

/// <summary>
/// Whole-file writes that never leave half a file behind: a temporary file of its own beside the
/// target, flushed to disk, then renamed over it, and the folder flushed after the rename. A link is
/// written through to the file it points at, but only to a regular file or to a missing one in a folder
/// that is there: what else stands at the path or at the link's end (a device, a pipe, a folder, a loop
/// of links) is never replaced. Reads take regular files of a bounded size only. Unreadable files are
/// moved aside, never overwritten.
/// </summary>
public static class SafeFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);
    private static long temporaryCounter;

    /// <summary>
    /// Replaces the file whole. Throws <see cref="NotAFileException"/>, having written nothing, where the
    /// path or its link's end is not a regular file (nor a missing one), and IOException as the system
    /// gives it for the rest (a full disk, a folder that cannot be written).
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var target = WriteTarget(path, out var linked);
        var dir = Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(dir) && !linked)
        {
            // A link is never followed into folders of its own making.
            Directory.CreateDirectory(dir);
        }

        // Each write has a name of its own, so no two writers can ever empty each other's file.
        var temp = string.Create(
            CultureInfo.InvariantCulture,
            $"{target}.{Environment.ProcessId}.{Interlocked.Increment(ref temporaryCounter)}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        if (!string.IsNullOrEmpty(dir))
        {
            FolderSync.Flush(dir);
        }
    }

    /// <summary>
    /// For files written in place (appended to, opened for writing): throws <see cref="NotAFileException"/>
    /// where the path or its link's end is not a regular file nor a missing one, as a whole-file write would.
    /// </summary>
    public static void CheckWritable(string path) => _ = WriteTarget(path, out _);

    /// <summary>Writes the text as UTF-8 without a byte-order mark.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8NoBom.GetBytes(text));

    /// <summary>
    /// Why the file at the path cannot be read as a file of ours (a pipe, a device, a folder, larger
    /// than <paramref name="maxBytes"/>), or null when it can. Links are followed.
    /// </summary>
    public static string? NotReadable(string path, long maxBytes)
    {
        if (FileKind.NotRegular(path) is { } kind)
        {
            return "it is " + kind + ", not a regular file";
        }

        long length;
        try
        {
            length = new FileInfo(ReadTarget(path)).Length;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Gone or out of reach since it was found: the read that follows meets the same and says so.
            return null;
        }

        return length > maxBytes
            ? string.Create(CultureInfo.InvariantCulture, $"it is {length} bytes long, more than the {maxBytes} a file of ours can be")
            : null;
    }

    /// <summary>
    /// The whole file, at most <paramref name="maxBytes"/> long; a file that is not regular or is longer
    /// (also one that grows while it is read) throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        if (NotReadable(path, maxBytes) is { } problem)
        {
            throw new InvalidDataException(problem);
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var into = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            into.Write(chunk, 0, read);
            if (into.Length > maxBytes)
            {
                throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture, $"it holds more than the {maxBytes} bytes a file of ours can be"));
            }
        }

        return into.ToArray();
    }

    /// <summary>The file as text, read as the framework reads text files (UTF-8 unless a byte-order mark says otherwise), bounded as <see cref="ReadAllBytes"/>.</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, maxBytes)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Moves an unreadable file out of the way ("name.unreadable", then "name.unreadable.1", ...)
    /// so the player's data survives for inspection. Returns the new path, or null when it could not move.
    /// A link is moved itself; what it points at is left alone.
    /// </summary>
    public static string? MoveAside(string path)
    {
        if (!Exists(path))
        {
            return null;
        }

        var target = FreeAsideName(path);
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SafeFile: could not move {path} aside: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// Keeps a copy of a file that is about to be overwritten with less than it held, named as
    /// <see cref="MoveAside"/> names them. When a copy with the same bytes is already there, none is
    /// made and that copy's path is returned; null when no copy could be made.
    /// </summary>
    public static string? CopyAside(string path, ReadOnlySpan<byte> content)
    {
        var first = path + ".unreadable";
        for (var n = 0; ; n++)
        {
            var candidate = n == 0 ? first : AsideName(path, n);
            if (!Exists(candidate))
            {
                break;
            }

            if (SameBytes(candidate, content))
            {
                return candidate;
            }
        }

        var target = FreeAsideName(path);
        try
        {
            using var stream = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SafeFile: could not copy {path} aside: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// Removes the temporary files of writes cut short (the process killed between making one and
    /// renaming it) from the folder: "name.pid.n.tmp" whose process is gone, regular files only, and
    /// only those whose name starts with <paramref name="namePrefix"/>. Returns how many went; each is logged.
    /// </summary>
    public static int RemoveLeftovers(string folder, string namePrefix = "")
    {
        ArgumentNullException.ThrowIfNull(namePrefix);
        string[] candidates;
        try
        {
            candidates = Directory.GetFiles(folder, "*.tmp");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return 0;
        }

        var removed = 0;
        foreach (var candidate in candidates)
        {
            var name = Path.GetFileName(candidate);
            if (!name.StartsWith(namePrefix, StringComparison.Ordinal) || LeftoverOwner(name) is not { } pid
                || pid == Environment.ProcessId || IsRunning(pid)
                || new FileInfo(candidate).LinkTarget is not null || FileKind.NotRegular(candidate) is not null)
            {
                continue;
            }

            try
            {
                File.Delete(candidate);
                removed++;
                Log.Info($"SafeFile: removed {candidate}, left by a write cut short");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"SafeFile: could not remove {candidate}, left by a write cut short: {ex.Message}");
            }
        }

        return removed;
    }

    /// <summary>True for anything at the path, a dangling link included.</summary>
    public static bool Exists(string path) => File.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>
    /// Where a write lands: the path itself, or the regular file at the end of its links (or the missing
    /// file there, in a folder that is there). Anything else is refused before a byte is written.
    /// </summary>
    private static string WriteTarget(string path, out bool linked)
    {
        var full = Path.GetFullPath(path);
        var info = new FileInfo(full);
        linked = info.LinkTarget is not null;
        var kind = FileKind.Probe(full, out var missing);
        if (kind is not null)
        {
            throw new NotAFileException(full, linked && kind != "a loop of links" ? "a link to " + kind : kind);
        }

        if (!linked)
        {
            return full;
        }

        string target;
        try
        {
            target = info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
        }
        catch (IOException ex)
        {
            throw new NotAFileException(full, "a link that cannot be followed (" + ex.Message + ")");
        }

        if (missing && !Directory.Exists(Path.GetDirectoryName(target)))
        {
            throw new NotAFileException(full, "a link into a folder that is not there");
        }

        return target;
    }

    private static string ReadTarget(string path) => WriteTarget(path, out _);

    private static string FreeAsideName(string path)
    {
        var target = path + ".unreadable";
        for (var n = 1; Exists(target); n++)
        {
            target = AsideName(path, n);
        }

        return target;
    }

    private static string AsideName(string path, int n) =>
        path + ".unreadable." + n.ToString(CultureInfo.InvariantCulture);

    private static bool SameBytes(string path, ReadOnlySpan<byte> content)
    {
        try
        {
            if (FileKind.NotRegular(path) is not null || new FileInfo(path).Length != content.Length)
            {
                return false;
            }

            return File.ReadAllBytes(path).AsSpan().SequenceEqual(content);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The process id in a temporary file's name "name.pid.n.tmp", or null for any other name.</summary>
    private static int? LeftoverOwner(string name)
    {
        var parts = name.Split('.');
        if (parts.Length < 4 || parts[^1] != "tmp" || !parts[^2].All(char.IsAsciiDigit) || parts[^2].Length == 0)
        {
            return null;
        }

        return int.TryParse(parts[^3], NumberStyles.None, CultureInfo.InvariantCulture, out var pid) && pid > 0 ? pid : null;
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The temporary file is harmless where it is; it is never read.
        }
    }
}
