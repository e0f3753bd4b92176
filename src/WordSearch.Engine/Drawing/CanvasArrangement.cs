namespace WordSearch.Engine.Drawing;

/// <summary>How the screens lay themselves out: on the portrait design canvas, or across a wide window.</summary>
public enum CanvasArrangement
{
    /// <summary>The 1080 x 1920 canvas the screens were designed on, fitted to the window.</summary>
    Portrait = 0,

    /// <summary>A canvas 1920 units high and as wide as the window: the board beside its list, other screens a centred column.</summary>
    Wide = 1,
}
