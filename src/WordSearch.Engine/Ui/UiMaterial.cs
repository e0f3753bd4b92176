using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Ui;

/// <summary>
/// Named colour parameters that colour a line (its "_OutlineColor" above all). A copy owns its own
/// parameters: colouring one found-word line leaves every other line and the template alone.
/// </summary>
public sealed class UiMaterial
{
    public const string OutlineColor = "_OutlineColor";

    private readonly Dictionary<string, Color> colors;

    public UiMaterial(string name = "")
    {
        Name = name ?? string.Empty;
        colors = new Dictionary<string, Color>(StringComparer.Ordinal);
    }

    /// <summary>A copy of another material, independent of it from now on.</summary>
    public UiMaterial(UiMaterial source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        colors = new Dictionary<string, Color>(source.colors, StringComparer.Ordinal);
    }

    public string Name { get; set; }

    public UiMaterial Clone() => new(this);

    public bool HasProperty(string name) => colors.ContainsKey(name);

    public void SetColor(string name, Color color)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!colors.TryGetValue(name, out var old) || old != color)
        {
            colors[name] = color;
            PictureVersion.Touch();
        }
    }

    /// <summary>The parameter's colour; white (no effect on what it multiplies) when it was never set.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : Color.White;

    public bool TryGetColor(string name, out Color color) => colors.TryGetValue(name, out color);
}
