using WordSearch.Engine.Scenes;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Custom;

/// <summary>The "Open" dialog of the create screen: the .txt word lists of the player's folder; a press on one reads it into the words.</summary>
public sealed class OpenConductor : Component
{
    public CreatePuzzle_WorkStation? Station { get; set; }

    public CustomListDialog? Dialog { get; set; }

    public void Open()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (Dialog is not { } dialog)
        {
            return;
        }

        var folder = PlayerFolder.Ensure() ?? PlayerFolder.Path;
        var files = TextLists.Files(folder);
        var body = files.Count == 0
            ? "No word lists yet. Put .txt files (one word a line) in " + folder
            : "Word lists in " + folder;
        dialog.Show(body, files.ConvertAll(f => (System.IO.Path.GetFileNameWithoutExtension(f), string.Empty)), i =>
        {
            dialog.Close();
            Station?.LoadTextFile(files[i]);
        });
    }
}
