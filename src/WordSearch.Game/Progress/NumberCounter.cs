using System.Collections;
using System.Globalization;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Game.Progress;

/// <summary>A whole number that counts to each new value in small steps rather than jumping to it.</summary>
public sealed class NumberCounter : Component
{
    public UiText? Text;
    public string AppendString = string.Empty;
    public int CountFPS = 30;
    public float Duration = 0.5f;

    /// <summary>Whole number with the thousands separators of the player's locale.</summary>
    public string NumberFormat = "N0";

    public int _value;
    public Routine? CountingRoutine;

    /// <summary>Setting it counts from the value stored last to the new one.</summary>
    public int Value
    {
        get => _value;
        set
        {
            UpdateText(value);
            _value = value;
        }
    }

    /// <summary>The number as it is shown, suffix included.</summary>
    public string Format(int number) => number.ToString(NumberFormat, CultureInfo.CurrentCulture) + AppendString;

    public void UpdateText(int newValue)
    {
        if (CountingRoutine is not null)
        {
            StopRoutine(CountingRoutine);
            CountingRoutine = null;
        }

        if (Runtime is null || !Owner.ActiveInHierarchy || State is ComponentState.Destroyed or ComponentState.Unborn)
        {
            // A hidden counter cannot run a count; it shows where the count would have ended.
            if (newValue != _value && Text is not null)
            {
                Text.Text = Format(newValue);
            }

            return;
        }

        CountingRoutine = StartRoutine(CountText(newValue));
    }

    /// <summary>The size of one step from one value to another, as the count takes it.</summary>
    public int StepFor(int from, int to)
    {
        var steps = Duration * CountFPS;
        var difference = (double)to - from;
        var step = steps > 0f ? difference / steps : difference;
        return (int)(difference >= 0 ? Math.Ceiling(step) : Math.Floor(step));
    }

    protected override void OnCreate() => Text ??= Owner.GetComponent<UiText>();

    private IEnumerator CountText(int newValue)
    {
        var wait = new WaitForSeconds(CountFPS > 0 ? 1f / CountFPS : 0f);
        var previous = _value;
        var step = StepFor(previous, newValue);
        if (previous < newValue)
        {
            while (previous < newValue)
            {
                previous = (int)Math.Min((long)previous + step, newValue);
                Show(previous);
                yield return wait;
            }
        }
        else if (previous > newValue)
        {
            while (previous > newValue)
            {
                previous = (int)Math.Max((long)previous + step, newValue);
                Show(previous);
                yield return wait;
            }
        }
    }

    private void Show(int number)
    {
        if (Text is not null)
        {
            Text.Text = Format(number);
        }
    }
}
