using System.Numerics;

namespace WordSearch.Engine.Ui.Animation;

/// <summary>
/// A small authored animation of one object: a duration and keyed tracks for scale, anchored
/// position, rotation (degrees) and alpha. An empty track leaves its value alone.
/// </summary>
public sealed class UiAnimationClip(float duration)
{
    public float Duration { get; } = Math.Max(0f, duration);

    public UiTrack Scale { get; } = new();

    public UiTrack Position { get; } = new();

    public UiTrack Rotation { get; } = new();

    /// <summary>Drives the object's group alpha (one is added when the clip first plays).</summary>
    public UiTrack Alpha { get; } = new();

    /// <summary>The dialog look: scale from one size to another and fade between two alphas.</summary>
    public static UiAnimationClip ScaleFade(float duration, float fromScale, float toScale, float fromAlpha, float toAlpha, UiEasing easing = UiEasing.SmoothStep)
    {
        var clip = new UiAnimationClip(duration);
        clip.Scale.Add(0f, new Vector2(fromScale)).Add(duration, new Vector2(toScale), easing);
        clip.Alpha.Add(0f, fromAlpha).Add(duration, toAlpha, easing);
        return clip;
    }

    /// <summary>Only a fade between two alphas.</summary>
    public static UiAnimationClip Fade(float duration, float fromAlpha, float toAlpha, UiEasing easing = UiEasing.Linear)
    {
        var clip = new UiAnimationClip(duration);
        clip.Alpha.Add(0f, fromAlpha).Add(duration, toAlpha, easing);
        return clip;
    }
}
