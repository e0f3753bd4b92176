using Raylib_cs;
using WordSearch.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// The window's icon, from PNG files of several sizes: the desktop picks the one that fits its task
/// bar or switcher. A missing or unreadable file is left out with a line in the log; the window keeps
/// the desktop's default icon when none can be read.
/// </summary>
public static class WindowIcon
{
    /// <summary>Sets the icon of the open window from these PNG files; the number of images used.</summary>
    public static unsafe int Apply(IReadOnlyList<string> pngPaths)
    {
        ArgumentNullException.ThrowIfNull(pngPaths);
        var images = new Image[pngPaths.Count];
        var count = 0;
        foreach (var path in pngPaths)
        {
            if (!File.Exists(path))
            {
                Log.Warning($"Window icon {path} is missing.");
                continue;
            }

            var image = RL.LoadImage(path);
            if (!RL.IsImageValid(image))
            {
                Log.Warning($"Window icon {path} cannot be read.");
                continue;
            }

            // The window system takes 32-bit RGBA pixels only.
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images[count++] = image;
        }

        if (count > 0)
        {
            fixed (Image* first = images)
            {
                RL.SetWindowIcons(first, count);
            }
        }

        for (var i = 0; i < count; i++)
        {
            RL.UnloadImage(images[i]);
        }

        return count;
    }
}
