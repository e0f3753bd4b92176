using System.Runtime.InteropServices;

namespace WordSearch.Engine.Raylib;

/// <summary>The few calls of the X client library that every connection of our own to the display needs.</summary>
internal static partial class XLib
{
    /// <summary>Opens a connection to the display named by DISPLAY; zero when there is none.</summary>
    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    public static partial IntPtr OpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    public static partial int CloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    public static partial int DefaultScreen(IntPtr display);

    /// <summary>Frees what the library handed out (lists, property values).</summary>
    [LibraryImport("libX11.so.6", EntryPoint = "XFree")]
    public static partial int Free(IntPtr data);
}
