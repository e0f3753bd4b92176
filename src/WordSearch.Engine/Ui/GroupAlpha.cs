using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui;

/// <summary>
/// Fades an object and all its children as one picture. At alpha 0 nothing of the subtree is drawn;
/// <see cref="BlocksHits"/> off lets the pointer pass through the whole subtree.
/// </summary>
public sealed class GroupAlpha : Component
{
    private float alpha = 1f;
    private bool blocksHits = true;
    private bool interactable = true;

    public float Alpha
    {
        get => alpha;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if ((clamped <= 0f) != (alpha <= 0f))
            {
                // Only fading to nothing or back changes what the pointer can hit.
                TreeChanged();
            }

            PictureVersion.Set(ref alpha, clamped);
        }
    }

    public bool BlocksHits
    {
        get => blocksHits;
        set
        {
            if (blocksHits != value)
            {
                blocksHits = value;
                TreeChanged();
            }
        }
    }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable != value)
            {
                interactable = value;
                TreeChanged();
            }
        }
    }
}
