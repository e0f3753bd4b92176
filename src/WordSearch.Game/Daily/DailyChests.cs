using System.Globalization;
using System.Numerics;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Progress;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Daily;

/// <summary>
/// The day's three win goals on the main menu: win 1, 3 and 5 games today. A reached goal's chest
/// opens once a day and gives hints (one, one, and three for the last). The day's wins and the three
/// opened flags are the player record's; they start again each day when the record is loaded.
/// </summary>
public sealed class DailyChests : Component
{
    /// <summary>Wins of the day each chest asks for, in order.</summary>
    public static readonly IReadOnlyList<int> Goals = [1, 3, 5];

    /// <summary>Hints each chest gives, in order.</summary>
    public static readonly IReadOnlyList<int> Rewards = [1, 1, 3];

    /// <summary>The row the chests are laid in, side by side.</summary>
    public ScreenObject? Row;

    public UiText? txtWins;

    public float ChestGap = 24f;

    /// <summary>How long the caption says what an opened chest gave ("+1 hint") before it shows the day's wins again.</summary>
    public const float NoticeSeconds = 2.5f;

    private float noticeLeft;
    private string notice = string.Empty;

    /// <summary>What the caption says for a chest's hints: "+1 hint", "+3 hints".</summary>
    public static string GiftNotice(int hints) =>
        string.Create(CultureInfo.InvariantCulture, $"+{hints} {(hints == 1 ? "hint" : "hints")}");

    /// <summary>Builds the tile of one chest (its index 0 to 2 and state); the row places it and wires its press.</summary>
    public Func<int, ChestState, ScreenObject>? ChestTemplate;

    public static string ChestName(int index) => "btnChest" + (index + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The state of a chest from the day's wins and its opened flag.</summary>
    public static ChestState StateOf(int index, int winsToday, bool opened) =>
        opened ? ChestState.Opened : winsToday >= Goals[index] ? ChestState.Ready : ChestState.Locked;

    public static ChestState StateOf(Persistent_PlayerData player, int index)
    {
        ArgumentNullException.ThrowIfNull(player);
        return StateOf(index, player.DR_wins, Opened(player, index));
    }

    /// <summary>Opens a ready chest: marks it opened and gives its hints (saved at once); any other chest stays as it is.</summary>
    public void OnClick_Chest(int index)
    {
        if (Persistent_PlayerData.Instance is not { } player)
        {
            Log.Error("DailyChests: the player record does not exist");
            return;
        }

        if (StateOf(player, index) != ChestState.Ready)
        {
            return;
        }

        Persistent_AudioManager.Instance?.OnPlay_UI();
        switch (index)
        {
            case 0:
                player.DR_winCollect1 = true;
                break;
            case 1:
                player.DR_winCollect2 = true;
                break;
            default:
                player.DR_winCollect3 = true;
                break;
        }

        player.AddHints(Rewards[index]);
        notice = GiftNotice(Rewards[index]);
        noticeLeft = NoticeSeconds;
        Refresh();
    }

    /// <summary>Lays the three chests again from the record.</summary>
    public void Refresh()
    {
        var player = Persistent_PlayerData.Instance;
        var wins = player?.DR_wins ?? 0;
        ShowCaption(wins);

        if (Row is null || ChestTemplate is null)
        {
            return;
        }

        foreach (var old in Row.Children.ToList())
        {
            old.Destroy();
        }

        var width = (Row.Rect.SizeDelta.X - (2f * ChestGap)) / 3f;
        for (var i = 0; i < Goals.Count; i++)
        {
            var state = player is null ? ChestState.Locked : StateOf(player, i);
            var chest = ChestTemplate(i, state);
            chest.Name = ChestName(i);
            chest.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(i * (width + ChestGap), 0f), new Vector2(width, Row.Rect.SizeDelta.Y));
            // Every chest stays pressable (a press on one not ready does nothing), so none takes the faded look of a disabled button.
            if (chest.GetComponent<UiButton>() is { } button)
            {
                var index = i;
                button.OnClick += () => OnClick_Chest(index);
            }

            Row.AddChild(chest);
        }
    }

    protected override void OnStart() => Refresh();

    protected override void OnFrame(float deltaTime)
    {
        if (noticeLeft <= 0f)
        {
            return;
        }

        noticeLeft -= deltaTime;
        if (noticeLeft <= 0f)
        {
            ShowCaption(Persistent_PlayerData.Instance?.DR_wins ?? 0);
        }
    }

    private void ShowCaption(int wins)
    {
        if (txtWins is not null)
        {
            txtWins.Text = noticeLeft > 0f
                ? notice
                : string.Create(CultureInfo.InvariantCulture, $"Today's goals · {wins} {(wins == 1 ? "win" : "wins")}");
        }
    }

    private static bool Opened(Persistent_PlayerData player, int index) => index switch
    {
        0 => player.DR_winCollect1,
        1 => player.DR_winCollect2,
        _ => player.DR_winCollect3,
    };
}
