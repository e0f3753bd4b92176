using System.Numerics;

namespace WordSearch.Engine.Ui.Animation;

/// <summary>
/// Keys of one animated value over a clip's time, kept in time order. Before the first key the value
/// is the first key's, after the last the last key's. Single values (alpha, rotation) use x.
/// </summary>
public sealed class UiTrack
{
    private readonly List<UiKeyframe> keys = [];

    public IReadOnlyList<UiKeyframe> Keys => keys;

    public bool IsEmpty => keys.Count == 0;

    public UiTrack Add(float time, Vector2 value, UiEasing easing = UiEasing.Linear)
    {
        var key = new UiKeyframe(time, value, easing);
        var at = keys.Count;
        while (at > 0 && keys[at - 1].Time > time)
        {
            at--;
        }

        keys.Insert(at, key);
        return this;
    }

    public UiTrack Add(float time, float value, UiEasing easing = UiEasing.Linear) => Add(time, new Vector2(value, 0f), easing);

    public Vector2 Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return Vector2.Zero;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time < b.Time)
            {
                var a = keys[i - 1];
                var span = b.Time - a.Time;
                var t = span <= 0f ? 1f : (time - a.Time) / span;
                if (b.Easing == UiEasing.SmoothStep)
                {
                    t = t * t * (3f - (2f * t));
                }

                return Vector2.Lerp(a.Value, b.Value, t);
            }
        }

        return keys[^1].Value;
    }

    public float EvaluateX(float time) => Evaluate(time).X;
}
