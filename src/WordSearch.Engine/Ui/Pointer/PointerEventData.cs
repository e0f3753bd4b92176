using System.Numerics;

namespace WordSearch.Engine.Ui.Pointer;

/// <summary>What a pointer handler is told: where the pointer is and where the press began, in canvas units.</summary>
public readonly record struct PointerEventData(Vector2 Position, Vector2 PressPosition);
