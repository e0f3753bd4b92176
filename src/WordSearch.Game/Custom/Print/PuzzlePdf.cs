using PdfSharp.Drawing;
using PdfSharp.Fonts;
using PdfSharp.Pdf;
using WordSearch.Engine.Drawing;

namespace WordSearch.Game.Custom.Print;

/// <summary>Writes laid-out pages as a PDF with the game's font embedded.</summary>
public static class PuzzlePdf
{
    private static readonly Lock FontLock = new();
    private static PrintFontResolver? resolver;

    /// <summary>The PDF's bytes; null (and why) when the font is missing, since no other font may stand in.</summary>
    public static byte[]? Write(IReadOnlyList<Picture> pages, string title, out string? error)
    {
        ArgumentNullException.ThrowIfNull(pages);
        error = null;
        if (!EnsureFont())
        {
            error = "The game's font is missing, so the puzzle can't be printed.";
            return null;
        }

        using var document = new PdfDocument();

        // Compressed, this writer's streams come out unfinished under the current runtime (no last
        // block, no checksum), which readers only put up with; uncompressed they are exact, and a
        // page of letters is small either way.
        document.Options.NoCompression = true;
        document.Options.CompressContentStreams = false;
        document.Info.Title = title;
        document.Info.Creator = "Word Search";
        foreach (var page in pages)
        {
            var pdfPage = document.AddPage();
            pdfPage.Width = XUnit.FromPoint(page.Width);
            pdfPage.Height = XUnit.FromPoint(page.Height);
            using var gfx = XGraphics.FromPdfPage(pdfPage);
            foreach (var item in page.Items)
            {
                Draw(gfx, item);
            }
        }

        using var stream = new MemoryStream();
        document.Save(stream, false);
        return stream.ToArray();
    }

    // The resolver is set once for the process; the PDF writer allows no other change later.
    private static bool EnsureFont()
    {
        lock (FontLock)
        {
            if (resolver is null)
            {
                resolver = new PrintFontResolver(PrintFontResolver.ShippedFontPath);
                GlobalFontSettings.UseWindowsFontsUnderWindows = false;
                GlobalFontSettings.FontResolver = resolver;
            }

            return resolver.HasFont;
        }
    }

    private static void Draw(XGraphics gfx, PictureItem item)
    {
        var color = ToX(item.Color);
        switch (item.Kind)
        {
            case PictureItemKind.Text:
                var font = new XFont(PrintFontResolver.FaceName, item.Size, XFontStyleEx.Regular, XPdfFontOptions.UnicodeDefault);
                var brush = new XSolidBrush(color);
                if (item.Centered)
                {
                    gfx.DrawString(item.Text, font, brush, new XRect(item.X1 - 1000, item.Y1 - item.Size, 2000, item.Size * 2), XStringFormats.Center);
                }
                else
                {
                    gfx.DrawString(item.Text, font, brush, item.X1, item.Y1, XStringFormats.TopLeft);
                }

                break;
            case PictureItemKind.Line:
                gfx.DrawLine(new XPen(color, item.Size) { LineCap = XLineCap.Round }, item.X1, item.Y1, item.X2, item.Y2);
                break;
            case PictureItemKind.Frame:
                gfx.DrawRoundedRectangle(new XPen(color, item.Size), item.X1, item.Y1, item.X2 - item.X1, item.Y2 - item.Y1, 16, 16);
                break;
        }
    }

    private static XColor ToX(Color c) =>
        XColor.FromArgb(Byte(c.A), Byte(c.R), Byte(c.G), Byte(c.B));

    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
