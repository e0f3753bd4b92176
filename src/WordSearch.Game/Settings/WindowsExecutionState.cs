using System.Runtime.InteropServices;

namespace WordSearch.Game.Settings;

/// <summary>The thread execution state of Windows, which keeps the display on while it asks for it.</summary>
internal static class WindowsExecutionState
{
    private const uint EsContinuous = 0x80000000;
    private const uint EsDisplayRequired = 0x00000002;

    /// <summary>True when Windows took the request.</summary>
    public static bool KeepDisplayOn(bool on) => SetThreadExecutionState(on ? EsContinuous | EsDisplayRequired : EsContinuous) != 0;

    [DllImport("kernel32.dll")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    private static extern uint SetThreadExecutionState(uint esFlags);
}
