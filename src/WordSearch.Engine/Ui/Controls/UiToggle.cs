namespace WordSearch.Engine.Ui.Controls;

/// <summary>
/// An on/off control: a click flips it; <see cref="OnValueChanged"/> is raised only when the state
/// really changes. An optional graphic is shown while it is on.
/// </summary>
public sealed class UiToggle : UiSelectable
{
    private bool isOn;

    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while on, hidden while off (a check mark).</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>Sets the state as a stored value is shown, without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void Clicked() => IsOn = !isOn;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowCheckmark();
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        ShowCheckmark();
        if (notify)
        {
            OnValueChanged?.Invoke(value);
        }
    }

    private void ShowCheckmark()
    {
        if (Checkmark is { } mark)
        {
            mark.Enabled = isOn;
        }
    }
}
