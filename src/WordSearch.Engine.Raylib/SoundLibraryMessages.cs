using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using WordSearch.Engine.Diagnostics;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Linux's sound library (ALSA) writes a few dozen lines of its own onto the console while raylib looks
/// for a sound card on a machine without one. Its error handler is replaced with one that puts them
/// into the log file as details. The library is loaded here by the same name raylib loads it by, so the
/// handler holds for raylib's use too; a machine without the library is left as it is.
/// </summary>
internal static unsafe class SoundLibraryMessages
{
    private const string Library = "libasound.so.2";

    // Kept loaded for the whole run: the handler lives in this copy of the library.
    private static nint library;

    public static void Route()
    {
        if (!OperatingSystem.IsLinux() || library != 0 || !NativeLibrary.TryLoad(Library, out library))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&OnError);
        }
    }

    // The library calls this with more arguments after the format (it is variadic); on x86-64 and
    // arm64 Linux the fixed ones arrive where a plain function reads them, and the rest are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            Log.Write(LogLevel.Detail, $"sound library: {Text(function)}: {Text(format)} ({Text(file)}:{line}, error {error})");
        }
        catch (Exception ex) when (ex is IOException or ArgumentException or InvalidOperationException or OutOfMemoryException)
        {
        }
    }

    private static string Text(sbyte* text) => text is null ? string.Empty : Marshal.PtrToStringUTF8((nint)text) ?? string.Empty;
}
