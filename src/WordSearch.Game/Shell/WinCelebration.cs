using System.Globalization;
using System.Numerics;
using WordSearch.Engine.Core;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Settings;

namespace WordSearch.Game.Shell;

/// <summary>
/// The moment of a win: a burst of confetti from the badge that falls and fades within
/// <see cref="BurstSeconds"/>, and the time counting up to itself in its row over
/// <see cref="CountSeconds"/>. Under reduced motion it is a still frame: no confetti, the time as it is.
/// </summary>
public sealed class WinCelebration : Component
{
    public const float BurstSeconds = 1.6f;
    public const float CountSeconds = 0.8f;
    public const int Pieces = 36;
    public const float Gravity = -1800f;

    /// <summary>The confetti fly in this element, from its centre.</summary>
    public ScreenObject? Burst;

    /// <summary>Makes one piece of confetti (its colour its own).</summary>
    public Func<int, ScreenObject>? PieceTemplate;

    /// <summary>The value of the table's "Time" row, found once the table has its rows.</summary>
    public Func<UiText?>? FindTime;

    private readonly List<(ScreenObject Piece, Vector2 Velocity, float Spin)> pieces = [];
    private float age;
    private UiText? time;
    private string finalTime = string.Empty;
    private float seconds;
    private bool counting;
    private bool started;

    /// <summary>The confetti in the air.</summary>
    public int PiecesFlying => pieces.Count;

    /// <summary>Seconds from a time as the table shows it ("01:25", "1:02:03"); null when it is none.</summary>
    public static float? SecondsOf(string? shown)
    {
        var parts = (shown ?? string.Empty).Split(':');
        if (parts.Length is < 2 or > 3)
        {
            return null;
        }

        var total = 0f;
        foreach (var p in parts)
        {
            if (!int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            {
                return null;
            }

            total = (total * 60f) + n;
        }

        return total;
    }

    /// <summary>A time in the table's form, minutes and seconds, with hours once there are any.</summary>
    public static string Shown(float seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0f, seconds));
        return span.Hours > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{span.Hours}:{span.Minutes:00}:{span.Seconds:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{span.Minutes:00}:{span.Seconds:00}");
    }

    protected override void OnFrame(float deltaTime)
    {
        if (!started)
        {
            started = true;
            Begin();
        }

        age += deltaTime;
        if (counting && time is not null)
        {
            var share = Math.Clamp(age / CountSeconds, 0f, 1f);
            var eased = 1f - ((1f - share) * (1f - share));
            time.Text = share >= 1f ? finalTime : Shown(seconds * eased);
            counting = share < 1f;
        }

        for (var i = pieces.Count - 1; i >= 0; i--)
        {
            var (piece, velocity, spin) = pieces[i];
            if (age >= BurstSeconds || piece.IsDestroyed)
            {
                piece.Destroy();
                pieces.RemoveAt(i);
                continue;
            }

            velocity += new Vector2(0f, Gravity * deltaTime);
            piece.Rect.AnchoredPosition += velocity * deltaTime;
            piece.Rect.Rotation += spin * deltaTime;
            if (piece.GetComponent<GroupAlpha>() is { } alpha)
            {
                alpha.Alpha = Math.Clamp((BurstSeconds - age) / 0.5f, 0f, 1f);
            }

            pieces[i] = (piece, velocity, spin);
        }
    }

    private void Begin()
    {
        if (MotionPreference.IsReduced)
        {
            return;
        }

        time = FindTime?.Invoke();
        if (time is not null && SecondsOf(time.Text) is { } s && s > 0f)
        {
            finalTime = time.Text;
            seconds = s;
            counting = true;
            time.Text = Shown(0f);
        }

        if (Burst is null || PieceTemplate is null)
        {
            return;
        }

        var random = EngineRandom.CreateGenerator();
        for (var i = 0; i < Pieces; i++)
        {
            var piece = PieceTemplate(i);
            piece.AddComponent<GroupAlpha>(g => g.Alpha = 1f);
            var angle = ((float)random.NextDouble() * MathF.PI * 0.9f) + (MathF.PI * 0.05f);
            var speed = 700f + ((float)random.NextDouble() * 700f);
            var velocity = new Vector2(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed);
            piece.Rect.Rotation = (float)random.NextDouble() * 360f;
            Burst.AddChild(piece);
            pieces.Add((piece, velocity, ((float)random.NextDouble() - 0.5f) * 720f));
        }
    }
}
