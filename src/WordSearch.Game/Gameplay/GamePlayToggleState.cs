namespace WordSearch.Game.Gameplay;

/// <summary>The two states of the gameplay toggle: the box (its starting state) and the cross.</summary>
public enum GamePlayToggleState
{
    Square = 0,
    Cross = 1,
}
