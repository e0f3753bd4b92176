/*
 * Renders a picture's items into a raylib image on the CPU and exports it to a path. SavePng sizes
 * a white image, then passes the items in order to Draw, which scales them to pixels and takes
 * their colour through OnPaper; later items cover earlier ones. A refused size or a failed export
 * returns false with a message in the error parameter.
 */
using System.Numerics;
using Raylib_cs;
using WordSearch.Engine.Drawing;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Draws a picture into an image in memory, with the window's font, and writes it as a PNG. The
/// picture's see-through lines are mixed with the white paper first, so their round ends do not
/// show darker where they overlap.
/// </summary>
public sealed class RaylibPictureWriter(RaylibFont font) : IPictureWriter
{
    /// <summary>The largest side of an image written, in pixels.</summary>
    public const int MaxSide = 8192;

    public bool SavePng(Picture picture, double scale, string path, out string? error)
    {
        ArgumentNullException.ThrowIfNull(picture);
        error = null;
        // Rounded up so a fractional edge keeps its pixel: 100.2 units at scale 2 give 201 pixels.
        var width = (int)Math.Ceiling(picture.Width * scale);
        var height = (int)Math.Ceiling(picture.Height * scale);
        // Checked before any pixels are allocated.
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
        {
            error = "The picture is too large to be saved.";
            return false;
        }

        var image = RL.GenImageColor(width, height, Raylib_cs.Color.White);
        try
        {
            foreach (var item in picture.Items)
            {
                Draw(ref image, item, (float)scale);
            }

            if (!RL.ExportImage(image, path))
            {
                error = "The image could not be written.";
                return false;
            }

            return true;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    private static Raylib_cs.Color OnPaper(Drawing.Color c)
    {
        // Alpha becomes the share of colour over white, so black at alpha 0.25 turns into an
        // opaque light grey.
        var mixed = Drawing.Color.Lerp(Drawing.Color.White, c.WithAlpha(1f), c.A);
        return RaylibColors.Opaque(mixed);
    }

    private void Draw(ref Image image, PictureItem item, float scale)
    {
        var color = OnPaper(item.Color);
        var a = new Vector2((float)item.X1 * scale, (float)item.Y1 * scale);
        var b = new Vector2((float)item.X2 * scale, (float)item.Y2 * scale);
        var size = (float)item.Size * scale;
        switch (item.Kind)
        {
            case PictureItemKind.Text:
                var fontSize = (int)MathF.Round(size);
                // Measured at the same rounded size and zero spacing as it is drawn, or centred
                // text would sit off its point.
                var measured = RL.MeasureTextEx(font.Font, item.Text, fontSize, 0f);
                var at = item.Centered ? a - (measured / 2f) : a;
                RL.ImageDrawTextEx(ref image, font.Font, item.Text, at, fontSize, 0f, color);
                break;
            case PictureItemKind.Line:
                // Thin lines stay at least one pixel wide. The discs at both ends round them off,
                // with a whole-number radius: a thickness of 5 gives 2.
                var thick = (int)MathF.Max(1f, MathF.Round(size));
                RL.ImageDrawLineEx(ref image, a, b, thick, color);
                RL.ImageDrawCircleV(ref image, a, thick / 2, color);
                RL.ImageDrawCircleV(ref image, b, thick / 2, color);
                break;
            case PictureItemKind.Frame:
                // The second point is the opposite corner, so the differences give width and
                // height.
                RL.ImageDrawRectangleLines(ref image, new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y), (int)MathF.Max(1f, MathF.Round(size)), color);
                break;
        }
    }
}
