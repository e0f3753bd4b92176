using Raylib_cs;
using WordSearch.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// The window's icon, from PNG files of several sizes: the desktop picks the one that fits its task
/// bar or switcher. The files are read without the window (on the worker that readies the game), and
/// set once it is open. A missing or unreadable file is left out with a line in the log; the window
/// keeps the desktop's default icon when none can be read.
/// </summary>
internal sealed class WindowIcon : IDisposable
{
    private readonly Image[] images;
    private int count;

    private WindowIcon(Image[] images, int count)
    {
        this.images = images;
        this.count = count;
    }

    /// <summary>Reads the PNG files; needs no window.</summary>
    public static WindowIcon Load(IReadOnlyList<string> pngPaths)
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

        return new WindowIcon(images, count);
    }

    /// <summary>Sets the icon of the open window.</summary>
    public unsafe void Apply()
    {
        if (count == 0)
        {
            return;
        }

        fixed (Image* first = images)
        {
            RL.SetWindowIcons(first, count);
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < count; i++)
        {
            RL.UnloadImage(images[i]);
        }

        count = 0;
    }
}
