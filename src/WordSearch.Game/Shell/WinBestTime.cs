using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Shell;

/// <summary>The win screen's "New best time!": its object stays only when the game just won ranks first.</summary>
public sealed class WinBestTime : Component
{
    public static bool RanksFirst => Persistent_GameData.Instance?.WinPosition == 1;

    protected override void OnCreate() => Owner.SetActive(RanksFirst);
}
