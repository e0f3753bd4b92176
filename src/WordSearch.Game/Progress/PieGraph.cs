using System.Globalization;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Progress;

/// <summary>
/// The pie chart of the won games per difficulty: one radial wedge per value, each starting where the
/// one before it ended, clockwise from the top, and a colour key per difficulty.
/// </summary>
public sealed class PieGraph : Component
{
    public const string WedgeName = "Wedge";

    /// <summary>One per difficulty: Easy, Medium, Hard, Extreme.</summary>
    public Color[] wedgeColors = [];

    /// <summary>Builds one wedge: an image filled radially by its fill amount.</summary>
    public Func<ScreenObject>? wedgeTemplate;

    /// <summary>The colour keys of the four difficulties.</summary>
    public UiImage?[] WedgeModes = [];

    /// <summary>
    /// When set, the colours come from these theme roles (with <see cref="wedgeOpacities"/>), and the
    /// wedges and keys follow theme changes like every other themed element.
    /// </summary>
    public ColorUiType[]? wedgeRoles;

    public float[] wedgeOpacities = [];

    /// <summary>The disc under the wedges; it gives way to <see cref="EmptyState"/> when there is nothing to divide.</summary>
    public ScreenObject? Back;

    /// <summary>Shown in the chart's place while no game has been won.</summary>
    public ScreenObject? EmptyState;

    /// <summary>Where the thin lines between neighbouring wedges go, over the wedges.</summary>
    public ScreenObject? SeparatorContainer;

    /// <summary>Builds one line between two wedges: pointing up from the chart's centre, turned to a wedge's first edge.</summary>
    public Func<ScreenObject>? separatorTemplate;

    private readonly List<ScreenObject> wedges = [];

    /// <summary>The wedges of the last graph, in value order.</summary>
    public IReadOnlyList<ScreenObject> Wedges => wedges;

    public void MakeGraph(float[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (wedgeTemplate is null || Runtime is not { } runtime)
        {
            Log.Error("PieGraph: the wedge template is not set");
            return;
        }

        ReadThemeColors();
        foreach (var old in wedges)
        {
            old.Destroy();
        }

        wedges.Clear();
        var total = 0f;
        foreach (var v in values)
        {
            total += v;
        }

        var empty = !(total > 0f);
        Back?.SetActive(!empty);
        EmptyState?.SetActive(empty);
        var starts = new List<float>();

        var angle = 0f;
        for (var i = 0; i < values.Length; i++)
        {
            var wedge = runtime.Instantiate(wedgeTemplate, WedgeName + i.ToString(CultureInfo.InvariantCulture), Owner);
            wedges.Add(wedge);
            var color = i < wedgeColors.Length ? wedgeColors[i] : Color.Clear;
            var fill = total > 0f ? values[i] / total : 0f;
            if (wedge.GetComponent<UiImage>() is { } image)
            {
                image.Color = color;
                image.FillRadial = true;
                image.FillAmount = fill;
                fill = image.FillAmount;
                Follow(image, i);
            }

            wedge.Rect.Rotation = angle;
            if (fill > 0f)
            {
                starts.Add(angle);
            }

            if (i < WedgeModes.Length && WedgeModes[i] is { } key)
            {
                key.Color = color;
                Follow(key, i);
            }

            angle -= fill * 360f;
        }

        Separate(runtime, starts);
    }

    /// <summary>Neighbouring wedges are told apart by more than their colours: a line in the page's colour lies on each edge between two of them.</summary>
    private void Separate(EngineRuntime runtime, List<float> starts)
    {
        if (SeparatorContainer is null || separatorTemplate is null)
        {
            return;
        }

        foreach (var old in SeparatorContainer.Children.ToList())
        {
            old.Destroy();
        }

        if (starts.Count < 2)
        {
            return;
        }

        for (var i = 0; i < starts.Count; i++)
        {
            var line = runtime.Instantiate(separatorTemplate, "Separator" + i.ToString(CultureInfo.InvariantCulture), SeparatorContainer);
            line.Rect.Rotation = starts[i];
        }
    }

    private void ReadThemeColors()
    {
        if (wedgeRoles is null || Persistent_ColorsManager.Instance is not { } colors)
        {
            return;
        }

        wedgeColors = new Color[wedgeRoles.Length];
        for (var i = 0; i < wedgeRoles.Length; i++)
        {
            wedgeColors[i] = colors.GetColorBasedOnType(wedgeRoles[i], OpacityOf(i));
        }
    }

    private float OpacityOf(int i) => i < wedgeOpacities.Length ? wedgeOpacities[i] : 1f;

    private void Follow(UiImage image, int i)
    {
        if (wedgeRoles is null || i >= wedgeRoles.Length || image.Owner.GetComponent<ColorUI_Manage_Image>() is not null)
        {
            return;
        }

        var role = wedgeRoles[i];
        var opacity = OpacityOf(i);
        image.Owner.AddComponent<ColorUI_Manage_Image>(c =>
        {
            c.image = image;
            c.colorUiType = role;
            c.Opacity = opacity;
        });
    }
}
