using System.Buffers;
using Microsoft.Win32.SafeHandles;
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Progress;

/// <summary>
/// The file work of the player record: "player.idt" in the data folder, one MS-NRBF object graph of a
/// <see cref="PlayerData"/>, replaced whole and atomically on every save.
/// </summary>
public static class PlayerData_SaveSystem
{
    /// <summary>Appended to the data folder as it is, separator included.</summary>
    public const string PATH_FILE = "/player.idt";

    /// <summary>
    /// Far beyond any real record (10,000 won games a difficulty take well under a megabyte), and small
    /// enough that a file made to look like one is refused at once instead of filling the memory.
    /// </summary>
    internal const long MaxFileBytes = 8L * 1024 * 1024;

    // Set when a file we could not read could not be moved aside either: saving would destroy it.
    private static bool keepOffTheFile;

    static PlayerData_SaveSystem() => StaticRegistry.Register(() =>
    {
        keepOffTheFile = false;
        LastSaveFailed = false;
    });

    /// <summary>True while the latest save of the record did not reach the file; the next one tries again.</summary>
    public static bool LastSaveFailed { get; private set; }

    public static string FilePath => AppPaths.DataFolder + PATH_FILE;

    public static void SavePlayer(Persistent_PlayerData PlayerInfo) => SavePlayer(new PlayerData(PlayerInfo));

    internal static void SavePlayer(PlayerData data)
    {
        var path = FilePath;
        if (keepOffTheFile)
        {
            Log.Error($"PlayerData_SaveSystem: not saving, {path} could not be read nor moved aside and is kept as it is");
            SaveFailureNotice.ReportKept(path);
            return;
        }

        try
        {
            using var encoded = PlayerDataFileWriter.Encode(data);
            SafeFile.WriteAllBytes(path, encoded.Written);
            LastSaveFailed = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The record in memory stays valid; the next save tries again.
            LastSaveFailed = true;
            Log.Error($"PlayerData_SaveSystem: could not save {path}: {ex.Message}");
            SaveFailureNotice.Report(path, ex);
        }
    }

    /// <summary>
    /// The stored record, or null when there is none. A file that is not a readable player record is moved
    /// aside first, so that the save that follows never overwrites what the player had.
    /// </summary>
    public static PlayerData? LoadPlayer()
    {
        var path = FilePath;
        if (!File.Exists(path))
        {
            Log.Info($"PlayerData_SaveSystem: no player file at {path}; a new record starts");
            return null;
        }

        if (SafeFile.NotReadable(path, MaxFileBytes) is { } notReadable)
        {
            return Unreadable(path, notReadable);
        }

        // The file goes into a pooled buffer: at thousands of won games it is large enough that a fresh
        // array of its size would land on the large-object heap and bring on a full collection sooner.
        byte[]? buffer = null;
        string? problem;
        try
        {
            int length;
            using (var handle = File.OpenHandle(path))
            {
                var fileLength = RandomAccess.GetLength(handle);
                if (fileLength > MaxFileBytes)
                {
                    length = -1;
                    problem = $"it is {fileLength} bytes long, too large for a player record";
                }
                else
                {
                    buffer = ArrayPool<byte>.Shared.Rent((int)fileLength);
                    length = ReadAll(handle, buffer.AsSpan(0, (int)fileLength));
                    problem = null;
                }
            }

            if (buffer is not null)
            {
                var data = PlayerDataFileReader.Read(buffer, length, out problem, out var defaulted);
                if (data is not null)
                {
                    if (defaulted.Count > 0)
                    {
                        KeepPartlyRead(path, buffer.AsSpan(0, length), defaulted);
                    }

                    return data;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            keepOffTheFile = true;
            Log.Error($"PlayerData_SaveSystem: could not read {path}: {ex.Message}; this run keeps its record in memory only");
            return null;
        }
        finally
        {
            if (buffer is not null)
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
        }

        return Unreadable(path, problem ?? "it cannot be read");
    }

    /// <summary>Reads until the span is full or the file ends; returns how many bytes came.</summary>
    private static int ReadAll(SafeFileHandle handle, Span<byte> into)
    {
        var total = 0;
        while (total < into.Length)
        {
            var read = RandomAccess.Read(handle, into[total..], total);
            if (read == 0)
            {
                break;
            }

            total += read;
        }

        return total;
    }

    /// <summary>
    /// A record read only in part is used, but the next save would write the new player's values over
    /// what the file held in those members: the file as it was is kept beside it first.
    /// </summary>
    private static void KeepPartlyRead(string path, ReadOnlySpan<byte> bytes, IReadOnlyList<string> defaulted)
    {
        var copy = SafeFile.CopyAside(path, bytes);
        Log.Warning($"PlayerData_SaveSystem: {path} is read only in part; these keep the new player's value: {string.Join(", ", defaulted)}"
            + (copy is null ? "; no copy of the file could be made" : "; the file as it was is kept as " + copy));
        if (copy is null)
        {
            keepOffTheFile = true;
            Log.Error($"PlayerData_SaveSystem: {path} will not be overwritten this run");
        }
    }

    private static PlayerData? Unreadable(string path, string problem)
    {
        Log.Error($"PlayerData_SaveSystem: {path} is not a readable player file: {problem}");
        var aside = SafeFile.MoveAside(path);
        if (aside is null)
        {
            keepOffTheFile = true;
            Log.Error($"PlayerData_SaveSystem: {path} stays where it is and will not be overwritten this run");
        }
        else
        {
            Log.Warning($"PlayerData_SaveSystem: moved {path} to {aside}; a new record starts");
        }

        return null;
    }
}
