using System.Collections;
using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Settings;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// The box above the grid that shows the letters being selected. Its width follows the number of
/// letters; on the verdict a found word flies up, shrinks and fades, a wrong one shakes, and either
/// way the box is emptied at the end.
/// </summary>
public sealed class GP_CurrentWordController : Component
{
    public const float CorrectDuration = 0.4f;
    public const float CorrectRise = 200f;
    public const float ShakeAngle = 2.5f;
    public const float ShakePause = 0.02f;

    // One row per turn of the shake: the turn in steps of ShakeAngle and the pause after it.
    private static readonly (int Turn, float Wait)[] ShakeSteps =
    [
        (-1, ShakePause), (-1, ShakePause), (1, ShakePause), (1, ShakePause),
        (1, ShakePause), (1, ShakePause), (-1, ShakePause), (-1, ShakePause),
        (-1, ShakePause), (1, ShakePause), (1, ShakePause), (-1, 0.12f),
    ];

    public UiText? TxtWord;
    public float WidthPerLetter = 40f;
    public float BaseWidth = 50f;
    public LayoutRect? _Rect;
    public GroupAlpha? _GroupAlpha;

    // Where the box rests; every flight starts and ends here, so flights that overlap never leave it displaced.
    private Vector2 restPosition;

    public void SetWord(string? word)
    {
        word ??= string.Empty;
        if (TxtWord is not null)
        {
            TxtWord.Text = word;
        }

        ResetWidth(word.Length);
    }

    public void ResetWidth(int length)
    {
        if (_Rect is null)
        {
            return;
        }

        var width = length > 0 ? (WidthPerLetter * length) + BaseWidth : 0f;

        // Wide letters (W, M) may need more than the per-letter share; the box never cuts them off.
        if (length > 0 && TxtWord is not null)
        {
            width = MathF.Max(width, TxtWord.PreferredWidth + BaseWidth);
        }

        _Rect.Size = new Vector2(width, _Rect.Size.Y);
    }

    public void OnWordSelectedIsCorrect(bool isCorrect)
    {
        if (isCorrect)
        {
            Persistent_AudioManager.Instance?.OnPlay_Correct();
            StartRoutine(OnWord_Correct());
        }
        else
        {
            Persistent_AudioManager.Instance?.OnPlay_Wrong();
            StartRoutine(OnWord_Wrong());
        }
    }

    public IEnumerator OnWord_Correct()
    {
        var rect = _Rect;
        if (rect is null)
        {
            yield break;
        }

        // Under reduced motion the box stays where it is and only fades, briefly.
        var still = MotionPreference.IsReduced;
        var duration = still ? MotionPreference.FadeSeconds(CorrectDuration) : CorrectDuration;
        var p0 = restPosition;
        var p1 = still ? p0 : p0 + new Vector2(0f, CorrectRise);
        var t = 0f;
        while (t < duration)
        {
            var r = t / duration;
            var c = Math.Clamp(r, 0f, 1f);
            rect.AnchoredPosition = p0 + ((p1 - p0) * c);
            rect.Scale = still ? Vector2.One : new Vector2(1f - c, 1f - c);
            SetAlpha(1f - r);
            t += Runtime?.Clock.DeltaTime ?? 0f;
            yield return null;
        }

        SetAlpha(0f);
        SetWord(string.Empty);
        rect.AnchoredPosition = p0;
        rect.Scale = Vector2.One;
        SetAlpha(1f);
    }

    public IEnumerator OnWord_Wrong()
    {
        if (MotionPreference.IsReduced)
        {
            // The wrong word stays still for as long as the shake would last.
            yield return new WaitForSeconds(ShakeSteps.Sum(s => s.Wait));
            SetWord(string.Empty);
            yield break;
        }

        foreach (var (turn, wait) in ShakeSteps)
        {
            if (_Rect is { } rect)
            {
                rect.Rotation += turn * ShakeAngle;
            }

            yield return new WaitForSeconds(wait);
        }

        SetWord(string.Empty);
    }

    protected override void OnEnable() => EventsWordSearch.OnWordSelectedIsCorrect += OnWordSelectedIsCorrect;

    protected override void OnDisable() => EventsWordSearch.OnWordSelectedIsCorrect -= OnWordSelectedIsCorrect;

    protected override void OnStart()
    {
        _Rect = Owner.Rect;
        _GroupAlpha = Owner.GetComponent<GroupAlpha>();
        restPosition = _Rect.AnchoredPosition;
        SetWord(string.Empty);
    }

    private void SetAlpha(float alpha)
    {
        if (_GroupAlpha is not null)
        {
            _GroupAlpha.Alpha = alpha;
        }
    }
}
