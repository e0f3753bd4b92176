using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui;

/// <summary>
/// Fades an object and all its children as one picture. At alpha 0 nothing of the subtree is drawn;
/// <see cref="BlocksHits"/> off lets the pointer pass through the whole subtree.
/// </summary>
public sealed class GroupAlpha : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool BlocksHits { get; set; } = true;

    public bool Interactable { get; set; } = true;
}
