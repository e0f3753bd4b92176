using System.Numerics;
using WordSearch.Engine.Drawing;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// The wide gameplay screen's measures: the board's scale, its frame's anchored position from the
/// canvas's top-left corner, and the side column on the canvas (y up).
/// </summary>
public readonly record struct WideLayout(float BoardScale, Vector2 BoardPosition, RectF Side);
