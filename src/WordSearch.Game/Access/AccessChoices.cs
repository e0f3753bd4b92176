using System.Text.Json.Serialization;

namespace WordSearch.Game.Access;

/// <summary>
/// The reading and playing choices of "access.json": text size, word colours, the high-contrast theme,
/// motion and click-to-click selection. The defaults are the game as it always looked and played.
/// </summary>
public sealed class AccessChoices
{
    public const int SmallestTextSize = 100;
    public const int LargestTextSize = 200;
    public const int TextSizeStep = 25;

    /// <summary>Every text's size, in percent of its normal size: 100 to 200 in steps of 25.</summary>
    public int TextSize { get; set; } = SmallestTextSize;

    public WordColourChoice WordColours { get; set; } = WordColourChoice.OneColour;

    /// <summary>The high-contrast theme is the one on screen (the settings file holds the nearest theme it knows).</summary>
    public bool HighContrast { get; set; }

    public MotionChoice Motion { get; set; } = MotionChoice.System;

    /// <summary>A click on a letter anchors a word and a click on another ends it.</summary>
    public bool ClickToClick { get; set; }

    /// <summary>The text size as a factor of the normal size; not kept in the file.</summary>
    [JsonIgnore]
    public float TextScale => TextSize / 100f;

    /// <summary>The nearest allowed text size to any number: the file may hold one the game never wrote.</summary>
    public static int NearestTextSize(int percent)
    {
        var clamped = Math.Clamp(percent, SmallestTextSize, LargestTextSize);
        var steps = (int)MathF.Round((clamped - SmallestTextSize) / (float)TextSizeStep, MidpointRounding.AwayFromZero);
        return SmallestTextSize + (steps * TextSizeStep);
    }

    public AccessChoices Copy() => (AccessChoices)MemberwiseClone();
}
