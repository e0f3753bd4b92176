namespace WordSearch.Engine.Hosting;

/// <summary>
/// When the window steps its next frame. While the picture changes or the player is busy with the
/// pointer or the keys, frames come at 60 a second; a few frames after the picture has settled the
/// window steps only as often as the game needs: at the next moment something is due, at least every
/// <see cref="LongestWait"/> seconds, so that whatever a component counts down on its own still
/// comes at its time.
/// </summary>
public sealed class FrameSchedule
{
    public const double FrameSeconds = 1d / 60d;

    /// <summary>
    /// The longest wait between two frames while nothing moves. The input is still read every frame's
    /// length in between; this only bounds how late a part that counts time on its own, without
    /// naming when it changes, can be.
    /// </summary>
    public const double LongestWait = 0.1d;

    /// <summary>Frames still stepped at the full rate after the picture stopped changing.</summary>
    public const int SettleFrames = 4;

    private int quietFrames = SettleFrames;

    /// <summary>Whether the picture has settled and the window waits between frames.</summary>
    public bool Idle => quietFrames >= SettleFrames;

    /// <summary>
    /// Seconds from the start of this frame to the next one, given whether this frame's picture
    /// changed, whether the player was busy, and how soon something in the game is due.
    /// </summary>
    public double NextFrameIn(bool pictureChanged, bool inputBusy, double secondsUntilDue)
    {
        quietFrames = pictureChanged || inputBusy ? 0 : Math.Min(quietFrames + 1, SettleFrames);
        if (!Idle || !(secondsUntilDue > FrameSeconds))
        {
            return FrameSeconds;
        }

        return Math.Min(secondsUntilDue, LongestWait);
    }

    /// <summary>Back to the full rate, as after a change (the window was restored, resized or refocused).</summary>
    public void Wake() => quietFrames = 0;
}
