namespace WordSearch.Engine.Ui.Text;

/// <summary>Splits an alignment into its horizontal and vertical fraction of the free space.</summary>
public static class TextAlignmentExtensions
{
    /// <summary>0 for left, 0.5 for center, 1 for right.</summary>
    public static float HorizontalFraction(this TextAlignment alignment) => ((int)alignment % 3) * 0.5f;

    /// <summary>0 for top, 0.5 for middle, 1 for bottom (measured downwards from the top).</summary>
    public static float VerticalFraction(this TextAlignment alignment) => ((int)alignment / 3) * 0.5f;
}
