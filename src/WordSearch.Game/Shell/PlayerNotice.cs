using System.Numerics;
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Pointer;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Themes;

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

    private const float PanelHeight = 208f;

    private static readonly HashSet<string> Told = new(StringComparer.Ordinal);
    private static PlayerNotice? live;

    private ScreenObject? panel;
    private UiText? text;
    private float secondsLeft;

    static PlayerNotice() => StaticRegistry.Register(() =>
    {
        Told.Clear();
        live = null;
    });

    /// <summary>The text on screen, or null when no notice shows.</summary>
    public static string? Showing => live is { panel.ActiveSelf: true, text: { } t } ? t.Text : null;

    /// <summary>
    /// Shows the message unless a notice of this kind was already told in this run; true when it is
    /// shown now. Without an open screen the message only goes to the log.
    /// </summary>
    public static bool TellOnce(string kind, string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!Told.Add(kind))
        {
            return false;
        }

        Log.Warning("Notice to the player: " + message);
        if (EngineRuntime.Current is not { } runtime)
        {
            return false;
        }

        if (live is null || live.Owner is null || live.Owner.IsDestroyed)
        {
            var o = Build();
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
        if (panel is not { ActiveSelf: true })
        {
            return;
        }

        secondsLeft -= deltaTime;
        if (secondsLeft <= 0f)
        {
            Hide();
        }
    }

    private static ScreenObject Build()
    {
        var root = new ScreenObject(ObjectName) { SortOrder = NoticeSortOrder };
        root.Rect.Stretch();

        var panel = ScreenKit.Image(PanelName, ImageShape.RoundedRectangle, ColorUiType.TextAccent, KitLook.PanelRadius, blocksPointer: true);
        var top = KitLook.Margin + KitLook.TopBarHeight + KitLook.Gap;
        panel.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -top), new Vector2(KitLook.ContentWidth, PanelHeight));
        root.AddChild(panel);

        var label = ScreenKit.Text(TextName, string.Empty, KitLook.BodySize, ColorUiType.Background, TextAlignment.MiddleCenter, wrap: true);
        label.Rect.Stretch(KitLook.GroupGap, KitLook.Gap, KitLook.GroupGap, KitLook.Gap);
        panel.AddChild(label);
        panel.SetActive(false);

        root.AddComponent<PlayerNotice>(n =>
        {
            n.panel = panel;
            n.text = label.GetComponent<UiText>();
        });
        return root;
    }

    private void Present(string message)
    {
        if (text is not null)
        {
            text.Text = message;
        }

        secondsLeft = ShownSeconds;
        panel?.SetActive(true);
    }

    private void Hide() => panel?.SetActive(false);
}
