using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui.Focus;

/// <summary>
/// A dialog or panel that keeps the focus inside while it is open: the stops under it are the only
/// ones, and the back key goes to <see cref="OnBack"/> when it is set. A modal scope (a full-window ad)
/// also takes every other key, so nothing under it hears any. It counts as open while its object is
/// active and no group alpha on the way up hides it or lets the pointer through.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>Every key stops here, whether it acted on it or not.</summary>
    public bool Modal { get; set; }

    /// <summary>What the back key does while the scope is in front; left unset, the back key passes on.</summary>
    public Action? OnBack { get; set; }

    public bool IsOpen
    {
        get
        {
            if (!IsActiveAndEnabled)
            {
                return false;
            }

            for (var o = Owner; o is not null; o = o.Parent)
            {
                if (o.GetComponent<GroupAlpha>() is { IsActiveAndEnabled: true } group && (group.Alpha <= 0f || !group.BlocksHits))
                {
                    return false;
                }
            }

            return true;
        }
    }
}
