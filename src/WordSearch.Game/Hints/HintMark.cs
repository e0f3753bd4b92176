using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Game.Settings;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Hints;

/// <summary>
/// The mark of a hint over the first cell of a word: a ring in the theme colour that stays until the
/// word is found (its shape tells the cell apart without relying on colour), and for the first
/// <see cref="PulseSeconds"/> a disc in the theme colour that swells and fades under it, twice a second.
/// </summary>
public sealed class HintMark : Component
{
    public const float PulseSeconds = 2f;
    public const float PulsesPerSecond = 2f;

    public UiImage? Ring;
    public UiImage? Pulse;

    /// <summary>Seconds since the mark appeared.</summary>
    public float Age { get; private set; }

    public bool IsPulsing => Age < PulseSeconds;

    /// <summary>While pulsing, the beat's first half: the hinted word in the list flashes with it.</summary>
    public bool FlashOn => (Age * PulsesPerSecond) % 1f < 0.5f;

    protected override void OnEnable() => Paint();

    protected override void OnFrame(float deltaTime)
    {
        Age += deltaTime;
        Paint();
    }

    private void Paint()
    {
        var theme = Persistent_ColorsManager.Instance?.ThemeColor ?? Color.Black;
        if (Ring is not null)
        {
            Ring.Color = Color.Clear;
            Ring.OutlineColor = theme;
        }

        if (Pulse is null)
        {
            return;
        }

        if (!IsPulsing)
        {
            Pulse.Owner.SetActive(false);
            return;
        }

        if (MotionPreference.IsReduced)
        {
            // Steady: the disc sits under the cell at an even strength for as long as it would pulse.
            Pulse.Owner.Rect.Scale = Vector2.One;
            Pulse.Color = theme.WithAlpha(0.35f);
            return;
        }

        // Each beat swells from the cell's size and fades out.
        var beat = (Age * PulsesPerSecond) % 1f;
        Pulse.Owner.Rect.Scale = new Vector2(1f + (0.35f * beat));
        Pulse.Color = theme.WithAlpha(0.55f * (1f - beat));
    }
}
