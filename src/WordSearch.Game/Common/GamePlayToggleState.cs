namespace WordSearch.Game.Common;

/// <summary>The state of the gameplay toggle.</summary>
public enum GamePlayToggleState
{
    Square = 0,
    Cross = 1,
}
