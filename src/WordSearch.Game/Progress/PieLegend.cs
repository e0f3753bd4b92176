using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Game.Progress;

/// <summary>
/// The pie's key: each entry (a swatch and its difficulty's name) takes the width it needs, and the
/// entries stand with equal gaps between them, the row centred, whatever the names' lengths.
/// </summary>
public sealed class PieLegend : Component
{
    public const float SwatchSize = 40f;
    public const float SwatchGap = 16f;

    /// <summary>The widest gap between two entries; a narrow row closes them up evenly.</summary>
    public const float MaxGap = 72f;

    /// <summary>The least gap kept between two entries when the names step down to share a narrow row.</summary>
    public const float MinGap = 24f;

    /// <summary>The names, one per entry; each entry is its label's parent, a child of this object.</summary>
    public UiText[] Labels = [];

    protected override void OnStart() => Arrange();

    /// <summary>Sizes each entry to its swatch and name and spreads them with one gap.</summary>
    public void Arrange()
    {
        if (Labels.Length == 0)
        {
            return;
        }

        // The names as wide as they ask at the player's text size; where the row cannot hold them all,
        // each gets its share of the room and steps down to fit it.
        var room = Owner.Rect.Width;
        var wanted = 0f;
        for (var i = 0; i < Labels.Length; i++)
        {
            wanted += Labels[i].WantedWidth;
        }

        var names = room - (Labels.Length * (SwatchSize + SwatchGap)) - ((Labels.Length - 1) * MinGap);
        var share = wanted > names && wanted > 0f ? names / wanted : 1f;
        var widths = new float[Labels.Length];
        var sum = 0f;
        for (var i = 0; i < Labels.Length; i++)
        {
            widths[i] = SwatchSize + SwatchGap + (Labels[i].WantedWidth * share);
            sum += widths[i];
        }

        var gap = Labels.Length > 1 ? Math.Clamp((room - sum) / (Labels.Length - 1), share < 1f ? MinGap : 0f, MaxGap) : 0f;
        var x = (room - sum - (gap * (Labels.Length - 1))) * 0.5f;
        for (var i = 0; i < Labels.Length; i++)
        {
            var entry = Labels[i].Owner.Parent!.Rect;
            entry.SizeDelta = new System.Numerics.Vector2(widths[i], entry.SizeDelta.Y);
            entry.AnchoredPosition = new System.Numerics.Vector2(x, 0f);
            x += widths[i] + gap;
        }
    }
}
