using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui.Animation;

/// <summary>
/// Plays the clips a screen gives it, by trigger name ("Open", "Close", "Start"). A trigger starts its
/// clip from the beginning, replacing the one playing; the clip's first values apply at once and the
/// clip then advances by each frame's elapsed time. When it ends its last values stay.
/// </summary>
public sealed class UiAnimator : Component, IScheduledChange
{
    private UiAnimationClip? current;
    private float time;

    static UiAnimator() => StaticRegistry.Register(() => MotionIsReduced = () => false);

    /// <summary>Asked at every trigger: true plays a trigger's still clip, where it has one, instead of its clip.</summary>
    public static Func<bool> MotionIsReduced { get; set; } = () => false;

    /// <summary>The clips by trigger name.</summary>
    public Dictionary<string, UiAnimationClip> Clips { get; } = new(StringComparer.Ordinal);

    /// <summary>By trigger name, the clips played instead while motion is reduced: no scaling or sliding, short fades.</summary>
    public Dictionary<string, UiAnimationClip> StillClips { get; } = new(StringComparer.Ordinal);

    /// <summary>A trigger fired when the animator first starts (for a clip that sets the resting look).</summary>
    public string? StartTrigger { get; set; }

    public bool IsPlaying => current is not null;

    /// <summary>The trigger of the clip playing or last played; null before any.</summary>
    public string? CurrentClipName { get; private set; }

    /// <summary>Seconds into the clip playing.</summary>
    public float Time => time;

    /// <summary>Raised with the trigger name when a clip reaches its end.</summary>
    public event Action<string>? Finished;

    public UiAnimator AddClip(string trigger, UiAnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Clips[trigger] = clip;
        return this;
    }

    /// <summary>Adds the clip a trigger plays while motion is reduced.</summary>
    public UiAnimator AddStillClip(string trigger, UiAnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        StillClips[trigger] = clip;
        return this;
    }

    public void SetTrigger(string trigger)
    {
        if (StillClips.Count > 0 && MotionIsReduced() && StillClips.TryGetValue(trigger, out var still))
        {
            Play(trigger, still);
            return;
        }

        if (!Clips.TryGetValue(trigger, out var clip))
        {
            Log.Warning($"UiAnimator on \"{Owner.Name}\": no clip for the trigger \"{trigger}\".");
            return;
        }

        Play(trigger, clip);
    }

    private void Play(string trigger, UiAnimationClip clip)
    {
        current = clip;
        CurrentClipName = trigger;
        time = 0f;
        Apply(clip, 0f);
        if (clip.Duration <= 0f)
        {
            Finish();
        }
    }

    /// <summary>Stops the clip where it is.</summary>
    public void Stop() => current = null;

    /// <summary>A playing clip changes the picture every frame.</summary>
    public double SecondsUntilChange => current is null ? double.PositiveInfinity : 0d;

    protected override void OnStart()
    {
        if (StartTrigger is { } trigger)
        {
            SetTrigger(trigger);
        }
    }

    protected override void OnFrame(float deltaTime)
    {
        if (current is not { } clip)
        {
            return;
        }

        time += deltaTime;
        if (time >= clip.Duration)
        {
            time = clip.Duration;
            Apply(clip, time);
            Finish();
            return;
        }

        Apply(clip, time);
    }

    private void Finish()
    {
        current = null;
        Finished?.Invoke(CurrentClipName ?? string.Empty);
    }

    private void Apply(UiAnimationClip clip, float at)
    {
        var rect = Owner.Rect;
        if (!clip.Scale.IsEmpty)
        {
            rect.Scale = clip.Scale.Evaluate(at);
        }

        if (!clip.Position.IsEmpty)
        {
            rect.AnchoredPosition = clip.Position.Evaluate(at);
        }

        if (!clip.Rotation.IsEmpty)
        {
            rect.Rotation = clip.Rotation.EvaluateX(at);
        }

        if (!clip.Alpha.IsEmpty)
        {
            var group = Owner.GetComponent<GroupAlpha>() ?? Owner.AddComponent<GroupAlpha>();
            group.Alpha = clip.Alpha.EvaluateX(at);
        }
    }
}
