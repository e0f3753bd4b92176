using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Pointer;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Game.Shell;

/// <summary>
/// A short notice to the player near the top of the screen, over every scene, that goes by itself
/// after a few seconds or at a press on it. Each kind of notice is told once a run: the first time
/// something goes wrong, not at every later try. Any part of the game can tell one.
/// </summary>
public sealed class PlayerNotice : Component, IPointerClickHandler
{
    public const string ObjectName = "PlayerNotice";
    public const string PanelName = "NoticePanel";
    public const string TextName = "NoticeText";

    /// <summary>How long a notice stays when nobody presses it.</summary>
    public const float ShownSeconds = 8f;

    /// <summary>Over the screens and over the scene loader's fade, so it is read while screens change.</summary>
    public const int NoticeSortOrder = 1100;

    private static readonly HashSet<string> Told = new(StringComparer.Ordinal);
    private static PlayerNotice? live;

    private float secondsLeft;

    static PlayerNotice() => StaticRegistry.Register(() =>
    {
        Told.Clear();
        live = null;
        Template = null;
    });

    /// <summary>
    /// Builds the notice's objects: a root carrying this component, with <see cref="Panel"/> (hidden)
    /// and <see cref="Text"/> set. The screens register it when the game boots; without it a notice
    /// only goes to the log.
    /// </summary>
    public static Func<ScreenObject>? Template { get; set; }

    /// <summary>The part that shows while a notice is up; switched off otherwise.</summary>
    public ScreenObject? Panel { get; set; }

    /// <summary>The notice's text.</summary>
    public UiText? Text { get; set; }

    /// <summary>The text on screen, or null when no notice shows.</summary>
    public static string? Showing => live is { Panel.ActiveSelf: true, Text: { } t } ? t.Text : null;

    /// <summary>
    /// Shows the message unless a notice of this kind was already told in this run; true when it is
    /// shown now. Without an open screen or a registered template the message only goes to the log.
    /// </summary>
    public static bool TellOnce(string kind, string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!Told.Add(kind))
        {
            return false;
        }

        Log.Warning("Notice to the player: " + message);
        if (EngineRuntime.Current is not { } runtime || Template is null)
        {
            return false;
        }

        if (live is null || live.Owner is null || live.Owner.IsDestroyed)
        {
            var o = Template();
            runtime.Scenes.ActiveScene.Add(o);
            o.MarkPersistent();
            live = o.GetComponent<PlayerNotice>();
        }

        live?.Present(message);
        return true;
    }

    public void OnPointerClick(PointerEventData eventData) => Hide();

    protected override void OnFrame(float deltaTime)
    {
        if (Panel is not { ActiveSelf: true })
        {
            return;
        }

        secondsLeft -= deltaTime;
        if (secondsLeft <= 0f)
        {
            Hide();
        }
    }

    private void Present(string message)
    {
        if (Text is not null)
        {
            Text.Text = message;
        }

        secondsLeft = ShownSeconds;
        Panel?.SetActive(true);
    }

    private void Hide() => Panel?.SetActive(false);
}
