using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Custom;

/// <summary>
/// The create screen's message dialog: a heading, a text and one or two answers. Each answer closes
/// the dialog and then does what it was given; the backdrop and the close button only close it.
/// </summary>
public sealed class CustomMessage : Component
{
    public UiText? Heading;
    public UiText? Body;
    public UiButton? Primary;
    public UiText? PrimaryLabel;
    public UiButton? Secondary;
    public UiText? SecondaryLabel;
    public CustomDialog? Dialog;

    private Action? onPrimary;
    private Action? onSecondary;

    public bool IsShown => Dialog?.IsShown == true;

    /// <summary>The message and its answers; without a second answer only the first is shown.</summary>
    public void Ask(string heading, string body, string primary, Action? onPrimaryAnswer = null, string? secondary = null, Action? onSecondaryAnswer = null)
    {
        Heading!.Text = heading;
        Body!.Text = body;
        PrimaryLabel!.Text = primary;
        onPrimary = onPrimaryAnswer;
        onSecondary = onSecondaryAnswer;
        Secondary!.Owner.SetActive(secondary is not null);
        SecondaryLabel!.Text = secondary ?? string.Empty;
        Dialog!.Show();
    }

    /// <summary>A message with a single "OK".</summary>
    public void Tell(string heading, string body) => Ask(heading, body, "OK");

    public void Close() => Dialog?.Hide();

    /// <summary>Closed by the player (backdrop, close button, back key): the button sound, then closed.</summary>
    public void Dismiss()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        Close();
    }

    protected override void OnCreate()
    {
        Primary!.OnClick += () => Answer(onPrimary);
        Secondary!.OnClick += () => Answer(onSecondary);
    }

    private void Answer(Action? then)
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        Close();
        then?.Invoke();
    }
}
