using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Game.Settings;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// A found word's line settles with a brief pulse: it swells by <see cref="Swell"/> of its thickness and
/// back within <see cref="Seconds"/>, then the component leaves. Under reduced motion the line stays still.
/// </summary>
public sealed class FoundLinePulse : Component
{
    public const float Seconds = 0.3f;
    public const float Swell = 0.25f;

    private float age;
    private float thickness = -1f;

    /// <summary>The line's thickness as it was laid, which the pulse returns to.</summary>
    public float RestingThickness => thickness;

    protected override void OnFrame(float deltaTime)
    {
        if (Owner.GetComponent<UiLine>() is not { } line)
        {
            Enabled = false;
            return;
        }

        if (thickness < 0f)
        {
            thickness = line.Thickness;
            if (MotionPreference.IsReduced)
            {
                Enabled = false;
                return;
            }
        }

        age += deltaTime;
        if (age >= Seconds)
        {
            line.Thickness = thickness;
            Enabled = false;
            return;
        }

        line.Thickness = thickness * (1f + (Swell * MathF.Sin(MathF.PI * age / Seconds)));
    }
}
