using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Custom;

/// <summary>
/// A dialog that lists items a page at a time: a text above the rows, a row per item (its name, and
/// where asked a play and a delete button), and "More" to turn the page when there are more items
/// than rows. The rows are made with the screen; showing the dialog fills them.
/// </summary>
public sealed class CustomListDialog : Component
{
    public CustomDialog? Dialog;
    public UiText? Body;
    public List<UiButton> Mains = [];
    public List<UiText> MainLabels = [];
    public List<UiText> MainDetails = [];
    public List<UiButton> Plays = [];
    public List<UiButton> Deletes = [];
    public List<ScreenObject> Rows = [];
    public UiButton? More;

    private IReadOnlyList<(string Label, string Detail)> items = [];
    private int page;
    private Action<int>? onMain;
    private Action<int>? onPlay;
    private Action<int>? onDelete;

    public bool IsShown => Dialog?.IsShown == true;

    public int Page => page;

    /// <summary>Fills the rows from the given page (kept within the items) and shows the dialog.</summary>
    public void Show(string body, IReadOnlyList<(string Label, string Detail)> list, Action<int> main, Action<int>? play = null, Action<int>? delete = null, int startPage = 0)
    {
        items = list ?? [];
        onMain = main;
        onPlay = play;
        onDelete = delete;
        Body!.Text = body;
        var pages = Math.Max(1, (items.Count + Rows.Count - 1) / Math.Max(1, Rows.Count));
        page = Math.Clamp(startPage, 0, pages - 1);
        Fill();
        Dialog!.Show();
    }

    public void Close() => Dialog?.Hide();

    /// <summary>Closed by the player (backdrop, close button, back key): the button sound, then closed.</summary>
    public void Dismiss()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        Close();
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < Rows.Count; i++)
        {
            var row = i;
            Mains[i].OnClick += () => Answer(onMain, row);
            if (i < Plays.Count)
            {
                Plays[i].OnClick += () => Answer(onPlay, row);
            }

            if (i < Deletes.Count)
            {
                Deletes[i].OnClick += () => Answer(onDelete, row);
            }
        }

        if (More is not null)
        {
            More.OnClick += () =>
            {
                Persistent_AudioManager.Instance?.OnPlay_UI();
                page = (page + 1) * Rows.Count >= items.Count ? 0 : page + 1;
                Fill();
            };
        }
    }

    private void Fill()
    {
        for (var i = 0; i < Rows.Count; i++)
        {
            var index = (page * Rows.Count) + i;
            var shown = index < items.Count;
            Rows[i].SetActive(shown);
            if (shown)
            {
                MainLabels[i].Text = items[index].Label;
                MainDetails[i].Text = items[index].Detail;
            }

            if (i < Plays.Count)
            {
                Plays[i].Owner.SetActive(onPlay is not null);
            }

            if (i < Deletes.Count)
            {
                Deletes[i].Owner.SetActive(onDelete is not null);
            }
        }

        More?.Owner.SetActive(items.Count > Rows.Count);
    }

    private void Answer(Action<int>? then, int row)
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        var index = (page * Rows.Count) + row;
        if (then is not null && index < items.Count)
        {
            then(index);
        }
    }
}
