using PdfSharp.Fonts;
using WordSearch.Engine.Files;

namespace WordSearch.Game.Custom.Print;

/// <summary>
/// Gives the PDF writer the game's own font, whatever family it asks for: the portable PDF writer finds
/// no fonts by itself on most systems, and a printed puzzle should look the same everywhere, so no
/// system font is ever looked up.
/// </summary>
public sealed class PrintFontResolver : IFontResolver
{
    public const string FaceName = "WordSearchBold";

    private readonly Lazy<byte[]?> font;

    public PrintFontResolver(string fontPath) => font = new Lazy<byte[]?>(() => File.Exists(fontPath) ? File.ReadAllBytes(fontPath) : null);

    /// <summary>Where the shipped font lies, beside the program.</summary>
    public static string ShippedFontPath => AppPaths.InAssets("Fonts", "DejaVuSans-Bold.ttf");

    /// <summary>Whether the font file is there to be embedded.</summary>
    public bool HasFont => font.Value is not null;

    public FontResolverInfo ResolveTypeface(string familyName, bool bold, bool italic) => new(FaceName);

    public byte[]? GetFont(string faceName) => font.Value;
}
