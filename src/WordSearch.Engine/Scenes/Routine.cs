using System.Collections;
using WordSearch.Engine.Diagnostics;

namespace WordSearch.Engine.Scenes;

/// <summary>
/// A timed routine of a component, written as a C# iterator. The first step runs inside
/// <see cref="Component.StartRoutine"/>; <c>yield return null</c> resumes on the next frame,
/// a <see cref="WaitForSeconds"/> after that much frame time, a nested iterator runs to its end
/// first, and another <see cref="Routine"/> is waited for.
/// </summary>
public sealed class Routine
{
    private const double TimeEpsilon = 1e-6;

    private readonly Stack<IEnumerator> stack = new();
    private long resumeFrame;
    private double resumeTime;
    private Routine? waitingFor;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsFinished { get; private set; }

    internal void Stop()
    {
        IsFinished = true;
        stack.Clear();
        waitingFor = null;
    }

    internal bool IsDue(FrameClock clock) =>
        !IsFinished
        && clock.FrameCount >= resumeFrame
        && clock.Time + TimeEpsilon >= resumeTime
        && (waitingFor is null || waitingFor.IsFinished);

    /// <summary>Seconds of frame time until the routine resumes: zero when it resumes on the next frame.</summary>
    internal double SecondsUntilDue(FrameClock clock)
    {
        if (IsFinished)
        {
            return double.PositiveInfinity;
        }

        // Waiting for another routine: that one names its own time.
        if (waitingFor is not null && !waitingFor.IsFinished)
        {
            return double.PositiveInfinity;
        }

        return Math.Max(0d, resumeTime - clock.Time);
    }

    /// <summary>Runs until the routine yields a wait or ends.</summary>
    internal void Step(FrameClock clock)
    {
        waitingFor = null;
        while (stack.Count > 0 && !IsFinished)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Error($"Routine of {Owner.GetType().Name} on \"{Owner.Owner.Name}\" failed: {ex}");
                Stop();
                return;
            }

            if (IsFinished)
            {
                return;
            }

            if (!moved)
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    resumeFrame = clock.FrameCount + 1;
                    resumeTime = 0;
                    return;
                case WaitForSeconds wait:
                    resumeFrame = clock.FrameCount + 1;
                    resumeTime = clock.Time + wait.Seconds;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Routine other:
                    if (other.IsFinished)
                    {
                        continue;
                    }

                    waitingFor = other;
                    resumeFrame = clock.FrameCount + 1;
                    resumeTime = 0;
                    return;
                default:
                    resumeFrame = clock.FrameCount + 1;
                    resumeTime = 0;
                    return;
            }
        }

        IsFinished = true;
    }
}
