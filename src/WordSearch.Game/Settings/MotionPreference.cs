using WordSearch.Engine.Core;
using WordSearch.Game.Access;

namespace WordSearch.Game.Settings;

/// <summary>
/// The one question every moving piece asks: <see cref="IsReduced"/>. Under reduced motion nothing
/// scales, flies or slides, fades last at most <see cref="MaxFadeSeconds"/>, marks stay steady and
/// nothing flashes more than <see cref="MaxFlashesPerSecond"/> times a second. The player's choice
/// decides; "System" follows the desktop, read once, and counts as full motion where it cannot be read
/// or where no reader is set (a run without a window reads no desktop).
/// </summary>
public static class MotionPreference
{
    public const float MaxFadeSeconds = 0.15f;
    public const float MaxFlashesPerSecond = 3f;

    // The desktop may be read on a worker thread, so that its tool never holds up a frame.
    private static readonly Lock Gate = new();
    private static IDesktopMotion? desktop;
    private static bool? desktopReduced;
    private static bool desktopRead;
    private static bool readPending;

    static MotionPreference() => StaticRegistry.Register(() =>
    {
        lock (Gate)
        {
            desktop = null;
            desktopReduced = null;
            desktopRead = false;
            readPending = false;
        }
    });

    /// <summary>True when the interface should move as little as it can.</summary>
    public static bool IsReduced => Choice switch
    {
        MotionChoice.Reduced => true,
        MotionChoice.Full => false,
        _ => DesktopAsksForLess,
    };

    /// <summary>The player's choice; "System" while there is no settings store.</summary>
    public static MotionChoice Choice => Persistent_PlayerSettings.Instance?.Access.Motion ?? MotionChoice.System;

    /// <summary>
    /// The desktop's setting, read on first use (or by <see cref="ReadDesktopSoon"/>); false where it cannot
    /// be read, and while a read on the worker thread has not answered yet.
    /// </summary>
    public static bool DesktopAsksForLess
    {
        get
        {
            IDesktopMotion? reader;
            lock (Gate)
            {
                if (desktopRead || readPending)
                {
                    return desktopReduced == true;
                }

                reader = desktop;
            }

            var reduced = reader?.ReadReduced();
            lock (Gate)
            {
                if (ReferenceEquals(reader, desktop))
                {
                    desktopReduced = reduced;
                    desktopRead = true;
                }

                return reduced == true;
            }
        }
    }

    /// <summary>Reads the desktop's setting on a worker thread now, so that the first question finds it read.</summary>
    public static Task ReadDesktopSoon()
    {
        IDesktopMotion? reader;
        lock (Gate)
        {
            if (desktopRead || readPending)
            {
                return Task.CompletedTask;
            }

            readPending = true;
            reader = desktop;
        }

        return Task.Run(() =>
        {
            var reduced = reader?.ReadReduced();
            lock (Gate)
            {
                if (ReferenceEquals(reader, desktop))
                {
                    desktopReduced = reduced;
                    desktopRead = true;
                }

                readPending = false;
            }
        });
    }

    /// <summary>A fade's length under the current motion: as asked, or cut to <see cref="MaxFadeSeconds"/>.</summary>
    public static float FadeSeconds(float seconds) => IsReduced ? MathF.Min(seconds, MaxFadeSeconds) : seconds;

    /// <summary>Replaces the desktop's reader (tests, or another desktop); the next question reads it again.</summary>
    public static void UseDesktop(IDesktopMotion reader)
    {
        lock (Gate)
        {
            desktop = reader;
            desktopRead = false;
            desktopReduced = null;
        }
    }

    /// <summary>The reader of this desktop's own setting: Windows', macOS's, else GNOME's and GTK's.</summary>
    public static IDesktopMotion ForThisDesktop()
    {
        if (OperatingSystem.IsWindows())
        {
            return new WindowsDesktopMotion();
        }

        return OperatingSystem.IsMacOS() ? CommandDesktopMotion.Mac() : CommandDesktopMotion.Gnome();
    }
}
