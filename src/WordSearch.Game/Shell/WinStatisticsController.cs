/*
 * Builds the win table at start from the records held by the game data service. SetGameWinData
 * hides its own object when there are no records or no row template; otherwise it sizes the object
 * to the record count and fills one instantiated row per record through that row's controller.
 */
using System.Globalization;
using System.Numerics;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Shell;

/// <summary>The win screen's table: one row per record the finished game left, in list order.</summary>
public sealed class WinStatisticsController : Component
{
    public const float RowHeight = 100f;
    public const string RowName = "WinStatisticsRow";

    public Func<ScreenObject>? WinStatisticsRowTemplate;

    /// <summary>
    /// Rows are added and none are removed, so call this once per object.
    /// </summary>
    public void SetGameWinData()
    {
        var rows = Persistent_GameData.Instance?.GameWinData;
        if (rows is null || rows.Count == 0)
        {
            Owner.SetActive(false);
            return;
        }

        if (WinStatisticsRowTemplate is null || Runtime is not { } runtime)
        {
            Log.Error("WinStatisticsController: the row template is not set");
            Owner.SetActive(false);
            return;
        }

        var rect = Owner.Rect;
        // Three records give a height of 300; the width is kept.
        rect.Size = new Vector2(rect.Size.X, RowHeight * rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = runtime.Instantiate(WinStatisticsRowTemplate, RowName + i.ToString(CultureInfo.InvariantCulture), Owner);
            var data = rows[i];
            if (row.GetComponent<WinStatisticsRowController>() is { } controller)
            {
                // The divider separates neighbours: of three rows, 0 and 1 get it, 2 does not. A
                // null record still takes a row, with empty texts.
                controller.SetData(data?.RecordName ?? string.Empty, data?.RecordValue ?? string.Empty, i < rows.Count - 1);
            }
            else
            {
                Log.Error("WinStatisticsController: the row template carries no WinStatisticsRowController");
            }
        }
    }

    protected override void OnStart() => SetGameWinData();
}
