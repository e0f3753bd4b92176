using System.Globalization;

namespace WordSearch.Game.Custom.Print;

/// <summary>Paper sizes in points (1/72 inch), and the one the system's region uses.</summary>
public static class Papers
{
    // The regions whose offices use Letter paper; everyone else uses A4.
    private static readonly HashSet<string> LetterRegions = new(StringComparer.OrdinalIgnoreCase)
    {
        "US", "CA", "MX", "PH", "CL", "CO", "VE", "GT", "CR", "PA", "DO", "PR", "SV", "NI", "BZ",
    };

    /// <summary>Width and height in points.</summary>
    public static (double Width, double Height) Points(PaperSize paper) => paper == PaperSize.Letter ? (612, 792) : (595.28, 841.89);

    public static string Name(PaperSize paper) => paper == PaperSize.Letter ? "Letter" : "A4";

    /// <summary>The paper of a region (two-letter name); A4 for any region not known to use Letter.</summary>
    public static PaperSize ForRegion(string? region) => region is not null && LetterRegions.Contains(region) ? PaperSize.Letter : PaperSize.A4;

    /// <summary>The paper of the system's region; A4 when the region can't be told.</summary>
    public static PaperSize ForSystem()
    {
        try
        {
            return ForRegion(RegionInfo.CurrentRegion.TwoLetterISORegionName);
        }
        catch (ArgumentException)
        {
            return PaperSize.A4;
        }
    }
}
