using System.Numerics;

namespace WordSearch.Engine.Ui.Animation;

/// <summary>A value at a time of a clip; <see cref="Easing"/> shapes the way into this key from the one before.</summary>
public readonly record struct UiKeyframe(float Time, Vector2 Value, UiEasing Easing = UiEasing.Linear);
