using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Custom;

/// <summary>The "Play a Code" dialog of the create screen: a line to paste a code into, what is wrong with it, and Play.</summary>
public sealed class CodeConductor : Component
{
    public CreatePuzzle_WorkStation? Station { get; set; }

    public CustomDialog? Dialog { get; set; }

    public UiTextField? Field { get; set; }

    public UiText? MessageText { get; set; }

    /// <summary>Shows the dialog with the keyboard in its field (with a pad, the on-screen keyboard).</summary>
    public void Open()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (MessageText is not null)
        {
            MessageText.Text = "Paste the code you were given (Ctrl+V), then Play.";
        }

        Dialog?.Show();
        Field?.Edit();
    }

    /// <summary>Plays the code in the field, or says in the dialog why it can't.</summary>
    public void PlayCode()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        var puzzle = PuzzleCode.Decode(Field?.Text, out var error);
        if (puzzle is null)
        {
            if (MessageText is not null)
            {
                MessageText.Text = error ?? PuzzleCode.Damaged;
            }

            return;
        }

        Dialog?.Hide();
        Station?.Fill(puzzle);
        Station?.Play(puzzle);
    }

    protected override void OnCreate()
    {
        if (Field is not null)
        {
            Field.Submitted += PlayCode;
        }
    }
}
