using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Game.Settings;

/// <summary>The two texts of one settings row: its title and the smaller description under it.</summary>
public sealed class SettingRowController : Component
{
    public UiText? txtName;
    public UiText? txtDescription;
    public string Name = string.Empty;
    public string Description = string.Empty;

    public void UpdateData(string name, string description)
    {
        Name = name ?? string.Empty;
        Description = description ?? string.Empty;
        if (txtName is not null)
        {
            txtName.Text = Name;
            txtName.Owner.SetActive(true);

            if (Description.Length == 0)
            {
                // A row without a description has its title in the middle of the row, not above an empty line.
                var rect = txtName.Owner.Rect;
                rect.AnchorMin = new Vector2(rect.AnchorMin.X, 0f);
                txtName.Alignment = TextAlignment.MiddleLeft;
            }
        }

        if (txtDescription is not null)
        {
            txtDescription.Text = Description;
            txtDescription.Owner.SetActive(true);
        }
    }
}
