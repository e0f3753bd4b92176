using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using WordSearch.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// The native libraries write into the game's log, not onto the console: raylib's lines through its
/// trace-log callback, at the detail level the log file alone keeps (its errors as warnings), and the
/// sound library's complaints (<see cref="SoundLibraryMessages"/>) the same way. Set up once, before
/// the first raylib call that logs.
/// </summary>
internal static unsafe class NativeMessages
{
    private const int LineRoom = 1024;

    private static int routed;

    // The C library's vsnprintf, which formats raylib's line with its arguments; null where it cannot be found.
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> format;

    public static void Route()
    {
        if (Interlocked.Exchange(ref routed, 1) == 1)
        {
            return;
        }

        format = FindFormatter();
        SoundLibraryMessages.Route();
        RL.SetTraceLogLevel(TraceLogLevel.Info);
        RL.SetTraceLogCallback(&OnRaylibLine);
    }

    /// <summary>The level a raylib line is logged at: its errors become warnings, the rest details.</summary>
    public static LogLevel LevelOf(int raylibLevel) => raylibLevel >= (int)TraceLogLevel.Error ? LogLevel.Warning : LogLevel.Detail;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibLine(int level, sbyte* text, sbyte* args)
    {
        // Nothing may be thrown back into raylib: a line that cannot be logged is dropped.
        try
        {
            Log.Write(LevelOf(level), "raylib: " + Format(text, args));
        }
        catch (Exception ex) when (ex is IOException or ArgumentException or InvalidOperationException or OutOfMemoryException)
        {
        }
    }

    private static string Format(sbyte* text, sbyte* args)
    {
        if (text is null)
        {
            return string.Empty;
        }

        if (format is null)
        {
            return Marshal.PtrToStringUTF8((nint)text) ?? string.Empty;
        }

        var line = stackalloc byte[LineRoom];
        var length = format(line, LineRoom, text, args);
        line[LineRoom - 1] = 0;
        return length < 0 ? Marshal.PtrToStringUTF8((nint)text) ?? string.Empty : Marshal.PtrToStringUTF8((nint)line) ?? string.Empty;
    }

    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> FindFormatter()
    {
        var (library, name) = OperatingSystem.IsWindows() ? ("msvcrt.dll", "_vsnprintf")
            : OperatingSystem.IsMacOS() ? ("/usr/lib/libSystem.B.dylib", "vsnprintf")
            : ("libc.so.6", "vsnprintf");
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var function)
            ? (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)function
            : null;
    }
}
