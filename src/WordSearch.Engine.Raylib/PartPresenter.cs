using System.Runtime.InteropServices;
using WordSearch.Engine.Diagnostics;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Puts one rectangle of the back buffer on screen and leaves the rest of the window as it is shown,
/// where the display can (GLX with the sub-buffer copy, as Mesa's drivers offer): a frame that changed
/// in a small area then costs that area, not the whole window's copy and swap. Elsewhere there is
/// none and every frame is swapped whole.
/// </summary>
internal sealed unsafe partial class PartPresenter
{
    private readonly IntPtr display;
    private readonly IntPtr drawable;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> copySubBuffer;

    private PartPresenter(IntPtr display, IntPtr drawable, IntPtr copy)
    {
        this.display = display;
        this.drawable = drawable;
        copySubBuffer = (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)copy;
    }

    /// <summary>The presenter for the window's current GL context; null where its display has no sub-buffer copy.</summary>
    public static PartPresenter? ForCurrentWindow()
    {
        if (Environment.GetEnvironmentVariable("WORDSEARCH_WHOLE_FRAMES") == "1")
        {
            return null;
        }

        try
        {
            var display = GlXGetCurrentDisplay();
            var drawable = GlXGetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == IntPtr.Zero)
            {
                return null;
            }

            var extensions = Marshal.PtrToStringUTF8(GlXQueryExtensionsString(display, XLib.DefaultScreen(display))) ?? string.Empty;
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer"))
            {
                return null;
            }

            var copy = GlXGetProcAddressArb("glXCopySubBufferMESA");
            if (copy == IntPtr.Zero)
            {
                return null;
            }

            Log.Info("A frame that changes in a small area is put on screen in that area alone.");
            return new PartPresenter(display, drawable, copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Shows the back buffer's rectangle (pixels, from the top left of a window <paramref name="height"/> high); what was drawn is flushed first.</summary>
    public void Present(PixelRect area, int height)
    {
        // Only what lies inside the window: the display refuses a rectangle that reaches past its back
        // buffer with an error that ends the program.
        var inside = area.Intersect(new PixelRect(0, 0, Raylib_cs.Raylib.GetRenderWidth(), height));
        if (inside.IsEmpty)
        {
            return;
        }

        // The display counts its rows from the bottom.
        copySubBuffer(display, drawable, inside.X, height - (inside.Y + inside.Height), inside.Width, inside.Height);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial IntPtr GlXGetCurrentDisplay();

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDrawable")]
    private static partial IntPtr GlXGetCurrentDrawable();

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
    private static partial IntPtr GlXQueryExtensionsString(IntPtr display, int screen);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GlXGetProcAddressArb(string name);
}
