using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui;

/// <summary>Collects the <see cref="DrawOnTop"/> objects of its subtree and draws them when the subtree is done.</summary>
public sealed class DrawOnTopScope : Component
{
    /// <summary>Draws what is collected as one retained picture inside the object's rectangle (see <see cref="KeptLayer"/>).</summary>
    public bool KeepCollected { get; set; }

    internal int LayerKey { get; } = KeptLayer.NextKey();

    internal List<ScreenObject> Pending { get; } = [];
}
