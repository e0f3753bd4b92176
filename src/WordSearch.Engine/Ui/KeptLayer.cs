using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui;

/// <summary>
/// Draws the object's subtree as one retained picture inside the object's rectangle: the window keeps
/// it and lays it down again as long as nothing in it changed. Meant for large parts that rarely
/// change, such as the board's cells; a part that changes every frame gains nothing from it.
/// </summary>
public sealed class KeptLayer : Component
{
    private static int lastKey;

    /// <summary>Names this layer's picture in the renderer; unique in the process.</summary>
    public int Key { get; } = NextKey();

    internal static int NextKey() => Interlocked.Increment(ref lastKey);
}
