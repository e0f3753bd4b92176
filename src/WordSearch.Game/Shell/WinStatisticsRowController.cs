using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Game.Shell;

/// <summary>One row of the win screen's table: a name, a value and a divider under it.</summary>
public sealed class WinStatisticsRowController : Component
{
    public UiText? txtTitle;
    public UiText? txtValue;
    public ScreenObject? Separator;

    public void SetData(string title, string value, bool isSeparatorActive)
    {
        if (txtTitle is not null)
        {
            txtTitle.Text = title;
        }

        if (txtValue is not null)
        {
            txtValue.Text = value;
        }

        Separator?.SetActive(isSeparatorActive);
    }
}
