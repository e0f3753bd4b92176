using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui;

namespace WordSearch.Game.Themes;

/// <summary>
/// A graphic coloured from a role of the theme: the graphic on the same object unless one is set,
/// shown in the role's colour when it starts (and on each activation when asked), faded to the new
/// theme's colour on a theme change. A missing graphic is logged and nothing else happens.
/// </summary>
/// <typeparam name="TGraphic">The kind of graphic, an image or a text.</typeparam>
public abstract class ColorUI_RoleGraphic<TGraphic> : ColorUI_LerpColor
    where TGraphic : Graphic
{
    /// <summary>The graphic set on the component, kept in the member's own field.</summary>
    protected abstract TGraphic? Element { get; set; }

    /// <summary>Whether the role's colour is shown again on every activation.</summary>
    protected abstract bool ColorOnEnable { get; }

    /// <summary>The name of the graphic in the log line, as "Image" or "Text".</summary>
    protected abstract string GraphicKind { get; }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (ColorOnEnable)
        {
            ShowRoleColor();
        }
    }

    protected override void OnStart() => ShowRoleColor();

    /// <summary>Shows the role's colour at once.</summary>
    protected void ShowRoleColor()
    {
        if (Persistent_ColorsManager.Instance is { } colors)
        {
            ShowAtOnce(TargetColor(colors));
        }
    }

    /// <summary>Shows a colour at once, found graphic or logged absence.</summary>
    protected void ShowAtOnce(Color color)
    {
        if (FindGraphic() is { } graphic)
        {
            graphic.Color = color;
        }
    }

    protected override bool TryGetShownColor(out Color shown)
    {
        var graphic = FindGraphic();
        shown = graphic?.Color ?? default;
        return graphic is not null;
    }

    protected override void ShowColor(Color color)
    {
        if (Element is { } graphic)
        {
            graphic.Color = color;
        }
    }

    private TGraphic? FindGraphic()
    {
        Element ??= Owner.GetComponent<TGraphic>();
        if (Element is null)
        {
            Log.Error($"{GetType().Name}: Can't find component {GraphicKind}");
        }

        return Element;
    }
}
