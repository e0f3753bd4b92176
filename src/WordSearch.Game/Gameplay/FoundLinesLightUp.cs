using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Game.Settings;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// The board's moment when the last word is found: the found lines light up one after another, in the
/// order their words were found, each rising from its own strength towards full in <see cref="RiseSeconds"/>,
/// and stay lit until the win screen comes, <see cref="Seconds"/> after the last word. A line only ever
/// brightens, so nothing flashes. Under reduced motion every line is lit at once and the board stands still.
/// </summary>
public sealed class FoundLinesLightUp : Component, IScheduledChange
{
    /// <summary>How long the board stays after the last word before the win screen comes.</summary>
    public const float Seconds = 0.6f;

    /// <summary>How long one line takes to brighten.</summary>
    public const float RiseSeconds = 0.15f;

    /// <summary>The latest a line starts, however many there are, so the last is lit a while before the board goes.</summary>
    public const float LastStartSeconds = 0.36f;

    /// <summary>The gap between two lines' starts when there are few of them.</summary>
    public const float MaxStepSeconds = 0.09f;

    /// <summary>A lit line has come this share of the way from its strength to full.</summary>
    public const float LitShare = 0.7f;

    public LineRendererController? _Lines;

    private readonly List<UiLine> lines = [];
    private readonly Dictionary<UiLine, float> resting = [];
    private float age;

    /// <summary>True from <see cref="Begin"/> on: the win is on its way.</summary>
    public bool IsRunning { get; private set; }

    // Every line is lit: nothing moves any more.
    private bool settled;

    /// <summary>While the lines are coming up, every frame changes the picture.</summary>
    public double SecondsUntilChange => IsRunning && !settled ? 0d : double.PositiveInfinity;

    /// <summary>When the line found <paramref name="index"/>-th of <paramref name="count"/> starts to brighten, in seconds after the last word.</summary>
    public static float StartOf(int index, int count) =>
        count <= 1 ? 0f : index * MathF.Min(MaxStepSeconds, LastStartSeconds / (count - 1));

    /// <summary>How far that line has come towards lit (0 to 1) at <paramref name="seconds"/> after the last word; always 1 under reduced motion.</summary>
    public static float Progress(float seconds, int index, int count)
    {
        if (MotionPreference.IsReduced)
        {
            return 1f;
        }

        var t = Math.Clamp((seconds - StartOf(index, count)) / RiseSeconds, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>A line of strength <paramref name="alpha"/> when lit.</summary>
    public static float LitAlpha(float alpha) => alpha + ((1f - alpha) * LitShare);

    /// <summary>Starts the lights; the lines are taken up on the next frame, the last word's line among them.</summary>
    public void Begin()
    {
        IsRunning = true;
        settled = false;
        age = 0f;
        lines.Clear();
        resting.Clear();
        Enabled = true;
    }

    protected override void OnFrame(float deltaTime)
    {
        if (!IsRunning)
        {
            return;
        }

        TakeUpLines();
        var count = lines.Count;
        for (var i = 0; i < count; i++)
        {
            var rest = resting[lines[i]];
            var alpha = rest + ((LitAlpha(rest) - rest) * Progress(age, i, count));
            lines[i].Color = lines[i].Color.WithAlpha(alpha);
        }

        if (count > 0 && (age >= LastStartSeconds + RiseSeconds || MotionPreference.IsReduced))
        {
            // Every line is lit now and stays so: nothing is left to move.
            settled = true;
            Enabled = false;
        }

        age += deltaTime;
    }

    // The found lines in the order their words were found, each with its strength as it was laid.
    private void TakeUpLines()
    {
        if (_Lines?._LineRendererContainer is not { } container || container.Children.Count == lines.Count)
        {
            return;
        }

        lines.Clear();
        foreach (var child in container.Children)
        {
            if (child.GetComponent<LineRendererSelf>() is { FoundIndex: >= 0 } && child.GetComponent<UiLine>() is { } line)
            {
                lines.Add(line);
                resting.TryAdd(line, line.Color.A);
            }
        }

        lines.Sort((a, b) => FoundIndexOf(a).CompareTo(FoundIndexOf(b)));
    }

    private static int FoundIndexOf(UiLine line) => line.Owner.GetComponent<LineRendererSelf>()?.FoundIndex ?? 0;
}
