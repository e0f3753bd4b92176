/*
 * Shows the player's kept lists in a dialog and acts on the one picked. Open starts at the first
 * page; ShowPage reads the kept file and hands the dialog three callbacks, to edit, play or delete
 * by index. Deleting goes through a question, and either answer leads back to ShowPage.
 */
using WordSearch.Engine.Scenes;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Custom;

/// <summary>
/// The "My Lists" dialog of the create screen: the kept lists a page at a time; a press on one fills
/// the fields with it, its round buttons play it or delete it (after asking).
/// </summary>
public sealed class ListsConductor : Component
{
    public CreatePuzzle_WorkStation? Station { get; set; }

    public CustomListDialog? Dialog { get; set; }

    public CustomMessage? Message { get; set; }

    public void Open()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        ShowPage(0);
    }

    private void ShowPage(int page)
    {
        if (Dialog is not { } dialog || Station is not { } station)
        {
            return;
        }

        // Read anew each time, so a deletion shows at once; the callbacks' index fits both this
        // list and items, which keep the same order.
        var lists = KeptPuzzles.Load().Lists;
        var body = lists.Count == 0
            ? "No lists kept yet. Save keeps the words above under their title."
            : "Press a list to edit it; its round buttons play or delete it.";
        var items = lists.ConvertAll(l => (string.IsNullOrWhiteSpace(l.Title) ? CustomPuzzle.DefaultTitle : l.Title, CreatePuzzle_WorkStation.SizeCaption(l.Size)));
        dialog.Show(
            body,
            items,
            i =>
            {
                dialog.Close();
                station.Fill(lists[i]);
            },
            i =>
            {
                dialog.Close();
                // PlayCurrent is given no list, so the fields must be filled first.
                station.Fill(lists[i]);
                station.PlayCurrent();
            },
            i =>
            {
                dialog.Close();
                // The stored title, not the caption: a blank one is shown as DefaultTitle but must
                // be matched as stored.
                var title = lists[i].Title;
                var at = dialog.Page;
                Message?.Ask("Delete this list?", "\"" + items[i].Item1 + "\" will be gone for good.", "Delete", () =>
                {
                    var now = KeptPuzzles.Load();
                    now.Lists.RemoveAll(l => string.Equals(l.Title, title, StringComparison.Ordinal));
                    KeptPuzzles.Save(now);
                    ShowPage(at);
                }, "Keep", () => ShowPage(at));
            },
            page);
    }
}
