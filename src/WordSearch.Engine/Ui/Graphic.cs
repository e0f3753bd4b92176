using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Layout;

namespace WordSearch.Engine.Ui;

/// <summary>
/// An element that draws itself in its object's layout rectangle and can be hit by the pointer.
/// Its drawn colour is <see cref="Color"/> times <see cref="Tint"/> (a button's colour state).
/// </summary>
public abstract class Graphic : Component
{
    private bool raycastTarget = true;
    private Color color = Color.White;
    private Color tint = Color.White;

    public Color Color
    {
        get => color;
        set => PictureVersion.Set(ref color, value);
    }

    /// <summary>Multiplies the colour; buttons set it from their colour states.</summary>
    public Color Tint
    {
        get => tint;
        set => PictureVersion.Set(ref tint, value);
    }

    /// <summary>Whether the pointer can hit this element.</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set
        {
            if (raycastTarget != value)
            {
                raycastTarget = value;
                TreeChanged();
            }
        }
    }

    public Color DrawnColor => Color * Tint;

    /// <summary>
    /// Whether every change to what this element draws moves <see cref="PictureVersion"/> (its drawn
    /// properties set through it). An element that keeps state of its own says no, and the window then
    /// records every frame while it is on screen, comparing the pictures instead.
    /// </summary>
    protected internal virtual bool ReportsPictureChanges => false;

    public LayoutRect Rect => Owner.Rect;

    /// <summary>Whether a canvas point hits this element (its rectangle, unless the element says otherwise).</summary>
    public virtual bool HitTest(Vector2 canvasPoint) => Owner.Rect.ContainsWorldPoint(canvasPoint);

    /// <summary>Emits the element's drawing commands.</summary>
    public abstract void Draw(IRenderer renderer);
}
