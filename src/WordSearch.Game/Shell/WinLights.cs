using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Game.Access;
using WordSearch.Game.Settings;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Shell;

/// <summary>
/// The finished board's found lines light up one after another, in the order their words were found:
/// each rises from the strength it had in play to its lit strength in <see cref="RiseSeconds"/>, and
/// stays lit. A line only ever brightens, so nothing flashes; under reduced motion every line is lit
/// from the first frame and nothing moves. A lit line stays light enough behind its letters that they
/// keep their contrast (<see cref="LetterContrast"/>, or the high-contrast theme's own), so in the dark
/// themes a line brightens less than in the light ones.
/// </summary>
public sealed class WinLights : Component, IScheduledChange
{
    /// <summary>How long one line takes to brighten.</summary>
    public const float RiseSeconds = 0.15f;

    /// <summary>The gap between two lines' starts when there are few of them.</summary>
    public const float MaxStepSeconds = 0.09f;

    /// <summary>The latest a line starts, however many there are, after the first.</summary>
    public const float LastStartSeconds = 0.6f;

    /// <summary>A lit line comes this share of the way from its strength to full, where its letters allow.</summary>
    public const float LitShare = 0.7f;

    /// <summary>The contrast the letters keep against a lit line.</summary>
    public const double LetterContrast = 4.5;

    /// <summary>The contrast the high-contrast theme keeps for all its text, its letters on lit lines too.</summary>
    public const double HighContrastLetterContrast = 7;

    /// <summary>Seconds before the first line starts: the screen fades in first.</summary>
    public float Delay;

    private readonly List<(UiLine Line, float Resting, float Lit)> lines = [];
    private float age;
    private bool settled;

    /// <summary>Every line is lit and stays so.</summary>
    public bool IsSettled => settled;

    /// <summary>While the lines come up, every frame changes the picture; before that, the first start.</summary>
    public double SecondsUntilChange => settled || lines.Count == 0 ? double.PositiveInfinity : Math.Max(0d, Delay - age);

    /// <summary>When the line found <paramref name="index"/>-th of <paramref name="count"/> starts to brighten, in seconds after the first.</summary>
    public static float StartOf(int index, int count) =>
        count <= 1 ? 0f : index * MathF.Min(MaxStepSeconds, LastStartSeconds / (count - 1));

    /// <summary>How far that line has come towards lit (0 to 1), <paramref name="seconds"/> after the first started; always 1 under reduced motion.</summary>
    public static float Progress(float seconds, int index, int count)
    {
        if (MotionPreference.IsReduced)
        {
            return 1f;
        }

        var t = Math.Clamp((seconds - StartOf(index, count)) / RiseSeconds, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>
    /// The strength a line of this hue, resting at <paramref name="rest"/>, is lit at over a cell of
    /// <paramref name="cell"/> with letters of <paramref name="letter"/>: <see cref="LitShare"/> of the way
    /// to full, or less, as far as the letters keep <paramref name="contrast"/> against it; never below its rest.
    /// </summary>
    public static float LitAlpha(Color hue, float rest, Color cell, Color letter, double contrast)
    {
        var alpha = rest + ((1f - rest) * LitShare);
        while (alpha > rest && WordPalette.ContrastRatio(letter, Color.Lerp(cell, hue, alpha) with { A = 1f }) < contrast)
        {
            alpha -= 0.005f;
        }

        return Math.Max(rest, alpha);
    }

    /// <summary>The contrast the letters keep against lit lines in the theme shown now.</summary>
    public static double ContrastNow => Persistent_PlayerSettings.Instance?.Access.HighContrast == true ? HighContrastLetterContrast : LetterContrast;

    /// <summary>
    /// Takes up the lines, in the order their words were found, each at its resting strength now (its
    /// colour's alpha) in its hue (its material's); taken up again after a theme change, the sequence
    /// goes on where it was.
    /// </summary>
    public void Light(IReadOnlyList<UiLine> found)
    {
        ArgumentNullException.ThrowIfNull(found);
        lines.Clear();
        var colors = Persistent_ColorsManager.Instance;
        foreach (var line in found)
        {
            var rest = line.Color.A;
            var hue = line.LineColor with { A = 1f };
            var lit = colors is null ? rest : LitAlpha(hue, rest, colors.Gp_CellEmpty, colors.Gp_Text, ContrastNow);
            lines.Add((line, rest, lit));
        }

        settled = false;
        Enabled = true;
        Show();
    }

    protected override void OnFrame(float deltaTime)
    {
        age += deltaTime;
        Show();
    }

    private void Show()
    {
        var seconds = age - Delay;
        var count = lines.Count;
        var done = MotionPreference.IsReduced || seconds >= StartOf(count - 1, count) + RiseSeconds;
        for (var i = 0; i < count; i++)
        {
            var (line, rest, lit) = lines[i];
            var share = done ? 1f : seconds < 0f ? 0f : Progress(seconds, i, count);
            line.Color = line.Color.WithAlpha(rest + ((lit - rest) * share));
        }

        if (done)
        {
            // Every line is lit now and stays so: nothing is left to move.
            settled = true;
            Enabled = false;
        }
    }
}
