using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Pointer;

namespace WordSearch.Game.Screens.Kit;

/// <summary>
/// The back key closes the dialog in front, as a press beside its panel would; with no dialog open it
/// does nothing. The front dialog is the one whose backdrop takes a press at a corner no control of
/// the screen covers, so a faded dialog is passed over just as it is for the pointer.
/// </summary>
public sealed class DialogBackKey : Component
{
    /// <summary>The bottom-left corner of the canvas, under every dialog's backdrop.</summary>
    public static readonly Vector2 ProbePoint = new(2f, 2f);

    protected override void OnFrame(float deltaTime)
    {
        if (Runtime is not { } runtime || !runtime.Input.BackPressed)
        {
            return;
        }

        var handler = runtime.Router.HandlerAt(ProbePoint);
        if (handler is not null && handler.Name == KitDialog.BackdropName && handler.GetComponent<UiButton>() is { } backdrop)
        {
            backdrop.OnPointerClick(new PointerEventData(ProbePoint, ProbePoint));
        }
    }
}
