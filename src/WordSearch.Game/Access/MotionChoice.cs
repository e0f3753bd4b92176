namespace WordSearch.Game.Access;

/// <summary>How much the interface moves: as the desktop is set, always little, or always the full motion.</summary>
public enum MotionChoice
{
    System = 0,
    Reduced = 1,
    Full = 2,
}
