using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Custom;

/// <summary>
/// The create screen's message dialog: a heading, a text and one or two answers. Each answer closes
/// the dialog and then does what it was given; the backdrop and the close button only close it.
/// </summary>
public sealed class CustomMessage : Component
{
    public UiText? Heading;
    public UiText? Body;

    /// <summary>A second text under the body (a puzzle code), shown whole: it takes the height its lines need.</summary>
    public UiText? Detail;

    /// <summary>The panel's padding on each side of the detail: its lines are measured at the width the panel leaves them.</summary>
    public float DetailInset;

    /// <summary>The tallest the detail grows before its letters shrink instead.</summary>
    public const float DetailMaxHeight = 360f;

    /// <summary>The detail's letters never shrink below this.</summary>
    public const float DetailMinFontSize = 24f;
    public UiButton? Primary;
    public UiText? PrimaryLabel;
    public UiButton? Secondary;
    public UiText? SecondaryLabel;
    public CustomDialog? Dialog;

    private Action? onPrimary;
    private Action? onSecondary;

    // The detail's authored letter size, the largest it is shown at.
    private float detailSize;

    public bool IsShown => Dialog?.IsShown == true;

    /// <summary>The message and its answers; without a second answer only the first is shown.</summary>
    public void Ask(string heading, string body, string primary, Action? onPrimaryAnswer = null, string? secondary = null, Action? onSecondaryAnswer = null, string? detail = null)
    {
        Heading!.Text = heading;
        Body!.Text = body;
        ShowDetail(detail);
        PrimaryLabel!.Text = primary;
        onPrimary = onPrimaryAnswer;
        onSecondary = onSecondaryAnswer;
        Secondary!.Owner.SetActive(secondary is not null);
        SecondaryLabel!.Text = secondary ?? string.Empty;
        Dialog!.Show();
    }

    /// <summary>A message with a single "OK".</summary>
    public void Tell(string heading, string body) => Ask(heading, body, "OK");

    public void Close() => Dialog?.Hide();

    /// <summary>Closed by the player (backdrop, close button, back key): the button sound, then closed.</summary>
    public void Dismiss()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        Close();
    }

    protected override void OnCreate()
    {
        Primary!.OnClick += () => Answer(onPrimary);
        Secondary!.OnClick += () => Answer(onSecondary);
    }

    // The detail's row takes the height of its wrapped lines; past the most it may take, its letters shrink.
    private void ShowDetail(string? detail)
    {
        if (Detail is null)
        {
            return;
        }

        Detail.Owner.SetActive(detail is not null);
        if (detail is null)
        {
            return;
        }

        Detail.Text = detail;
        var rect = Detail.Owner.Rect;
        if (Detail.Owner.Parent is { } panel)
        {
            rect.SizeDelta = new System.Numerics.Vector2(panel.Rect.Width - (2f * DetailInset), rect.SizeDelta.Y);
        }

        detailSize = detailSize > 0f ? detailSize : Detail.FontSize;
        Detail.FontSize = detailSize;
        while (Detail.PreferredHeight > DetailMaxHeight && Detail.FontSize > DetailMinFontSize)
        {
            Detail.FontSize = Math.Max(DetailMinFontSize, Detail.FontSize - 2f);
        }

        rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, Math.Min(DetailMaxHeight, Math.Max(Detail.PreferredHeight, Detail.FontSize * 1.5f)));
    }

    private void Answer(Action? then)
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        Close();
        then?.Invoke();
    }
}
