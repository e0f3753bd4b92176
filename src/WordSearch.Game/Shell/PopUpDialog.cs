using System.Collections;
using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Settings;

namespace WordSearch.Game.Shell;

/// <summary>A dialog that drifts slowly upwards while it is shown: 60 units over 50 seconds after each showing.</summary>
public sealed class PopUpDialog : Component
{
    public const float RiseHeight = 60f;
    public const float RiseSeconds = 50f;

    public bool HideOnStart;
    public Vector3 StartPosition;
    public Vector3 ToPosition;
    public Vector3 CurrentPosition;

    /// <summary>
    /// Stops later showings from taking an already raised position as the resting place, which
    /// would lift the dialog further each time.
    /// </summary>
    private bool startRecorded;
    private Routine? rise;

    protected override void OnEnable()
    {
        // The first showing comes before the start; without its resting place the dialog would jump to the origin.
        RecordStartPosition();
        CurrentPosition = StartPosition;

        // Under reduced motion it stays where it is.
        rise = MotionPreference.IsReduced ? null : StartRoutine(Rise());
    }

    protected override void OnStart()
    {
        if (HideOnStart)
        {
            Owner.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        StopRoutine(rise);
        rise = null;
    }

    private void RecordStartPosition()
    {
        if (startRecorded)
        {
            return;
        }

        startRecorded = true;
        var at = Owner.Rect.AnchoredPosition;
        StartPosition = new Vector3(at.X, at.Y, 0f);
        CurrentPosition = StartPosition;
    }

    private IEnumerator Rise()
    {
        const float direction = 1f;
        ToPosition = StartPosition + new Vector3(0f, RiseHeight, 0f);
        // With 60 units to go over 50 seconds this is 1.2 units a second, so a frame of 0.5
        // seconds moves 0.6.
        var speed = (ToPosition.Y - CurrentPosition.Y) / RiseSeconds;
        yield return null;
        while (CurrentPosition.Y < ToPosition.Y)
        {
            var dt = Runtime?.Clock.DeltaTime ?? 0f;
            // The cap lands the last step exactly on the target, which ends the loop.
            CurrentPosition.Y = MathF.Min(CurrentPosition.Y + (direction * speed * dt), ToPosition.Y);
            Owner.Rect.AnchoredPosition = new Vector2(CurrentPosition.X, CurrentPosition.Y);
            yield return null;
        }
    }
}
