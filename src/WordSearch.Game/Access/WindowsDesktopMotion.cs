/*
 * Asks user32 whether Windows animates client areas and inverts the answer, so animations off
 * reads as reduced motion.
 */
using System.Runtime.InteropServices;

namespace WordSearch.Game.Access;

/// <summary>Windows' "animate controls and elements inside windows" setting.</summary>
public sealed class WindowsDesktopMotion : IDesktopMotion
{
    private const uint SpiGetClientAreaAnimation = 0x1042;

    public bool? ReadReduced()
    {
        if (!OperatingSystem.IsWindows())
        {
            return null;
        }

        var on = 0;
        // A failed call gives null, so the 0 that on starts with is not mistaken for animations
        // off.
        return SystemParametersInfo(SpiGetClientAreaAnimation, 0, ref on, 0) ? on == 0 : null;
    }

    /// <summary>
    /// Windows writes a 4-byte BOOL through the pointer, hence ref int.
    /// </summary>
    [DllImport("user32.dll", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool SystemParametersInfo(uint action, uint param, ref int value, uint winIni);
}
