using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Access;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Settings;

/// <summary>
/// One row of the "Reading and playing" panel: the previous and next buttons step its choice (text
/// size stops at its ends, the others go round) and the label names the current one. A change
/// applies at once; the file follows when the settings are saved.
/// </summary>
public sealed class AccessChoiceStepper : Component
{
    public AccessChoiceKind Kind;
    public UiText? Label;

    /// <summary>What the label says for the choice.</summary>
    public static string Describe(AccessChoices choices, AccessChoiceKind kind)
    {
        ArgumentNullException.ThrowIfNull(choices);
        return kind switch
        {
            AccessChoiceKind.TextSize => choices.TextSize + " %",
            AccessChoiceKind.WordColours => choices.WordColours == WordColourChoice.OneColour ? "One colour" : "A colour for each word",
            AccessChoiceKind.Motion => choices.Motion.ToString(),
            _ => choices.ClickToClick ? "On" : "Off",
        };
    }

    /// <summary>Moves the choice one step back (-1) or on (+1).</summary>
    public static void Step(AccessChoices choices, AccessChoiceKind kind, int by)
    {
        ArgumentNullException.ThrowIfNull(choices);
        switch (kind)
        {
            case AccessChoiceKind.TextSize:
                choices.TextSize = AccessChoices.NearestTextSize(choices.TextSize + (by * AccessChoices.TextSizeStep));
                break;
            case AccessChoiceKind.WordColours:
                choices.WordColours = choices.WordColours == WordColourChoice.OneColour ? WordColourChoice.ColourPerWord : WordColourChoice.OneColour;
                break;
            case AccessChoiceKind.Motion:
                choices.Motion = (MotionChoice)((((int)choices.Motion + by) % 3 + 3) % 3);
                break;
            default:
                choices.ClickToClick = !choices.ClickToClick;
                break;
        }
    }

    public void OnClick_Previous() => Change(-1);

    public void OnClick_Next() => Change(1);

    protected override void OnEnable()
    {
        if (Persistent_PlayerSettings.Instance is { } store)
        {
            store.AccessChanged += Show;
        }

        Show();
    }

    protected override void OnDisable()
    {
        if (Persistent_PlayerSettings.Instance is { } store)
        {
            store.AccessChanged -= Show;
        }
    }

    private void Change(int by)
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (Persistent_PlayerSettings.Instance is not { } store)
        {
            Log.Error("AccessChoiceStepper: the settings store does not exist");
            return;
        }

        store.ChangeAccess(a => Step(a, Kind, by));
    }

    private void Show()
    {
        if (Label is not null && Persistent_PlayerSettings.Instance is { } store)
        {
            Label.Text = Describe(store.Access, Kind);
        }
    }
}
