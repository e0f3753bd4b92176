using System.Numerics;
using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Engine.Ui.Layout;

namespace WordSearch.Game.Gamepad;

/// <summary>
/// Shows a pad's buttons in its own glyphs (from its name: Xbox, PlayStation, Nintendo, or plain
/// ones), while a pad was the last thing the player used; the keyboard's hint, when it has one, shows
/// in its place while the keys or the mouse were. The glyphs are made again when another family of
/// pad comes. With <see cref="WhenFocused"/> set, the glyphs show only while that stop has the focus.
/// </summary>
public sealed class PadPrompt : Component
{
    public const string GlyphsName = "PadGlyphs";

    private ScreenObject? glyphs;
    private GamepadFamily builtFor;
    private bool? shown;

    /// <summary>The buttons shown, left to right.</summary>
    public PadSymbol[] Symbols { get; set; } = [];

    /// <summary>The height of a glyph, in canvas units.</summary>
    public float Size { get; set; } = 64f;

    /// <summary>Between two glyphs.</summary>
    public float Spacing { get; set; } = 12f;

    /// <summary>Which end of the prompt's rectangle the glyphs are laid from (0 left, 0.5 centre, 1 right).</summary>
    public float Align { get; set; }

    /// <summary>Makes one glyph of a side for a family; the screen kit's.</summary>
    public Func<PadSymbol, GamepadFamily, float, ScreenObject>? GlyphTemplate { get; set; }

    /// <summary>The keyboard's hint, shown while the pad was not the last input.</summary>
    public ScreenObject? KeyHint { get; set; }

    /// <summary>When set, the glyphs show only while this stop has the focus.</summary>
    public IFocusTarget? WhenFocused { get; set; }

    /// <summary>Whether the glyphs show now.</summary>
    public bool Showing => shown == true;

    /// <summary>The family the glyphs were last made for.</summary>
    public GamepadFamily Family => builtFor;

    protected override void OnEnable()
    {
        shown = null;
        Apply();
    }

    protected override void OnFrame(float deltaTime) => Apply();

    private void Apply()
    {
        if (Runtime is not { } runtime)
        {
            return;
        }

        var input = runtime.Input;
        var show = input.LastDevice == InputDevice.Gamepad
            && (WhenFocused is null || ReferenceEquals(runtime.Focus.Current, WhenFocused));
        var family = GamepadNames.FamilyOf(input.GamepadName);
        if (show && (glyphs is null || family != builtFor))
        {
            Build(family);
        }

        if (shown == show)
        {
            return;
        }

        shown = show;
        glyphs?.SetActive(show);
        KeyHint?.SetActive(!show);
    }

    private void Build(GamepadFamily family)
    {
        glyphs?.Destroy();
        builtFor = family;
        shown = null;
        glyphs = new ScreenObject(GlyphsName);
        glyphs.Rect.Stretch();
        Owner.AddChild(glyphs);
        if (GlyphTemplate is null)
        {
            return;
        }

        var made = new List<ScreenObject>(Symbols.Length);
        var width = 0f;
        foreach (var symbol in Symbols)
        {
            var glyph = GlyphTemplate(symbol, family, Size);
            made.Add(glyph);
            width += glyph.Rect.SizeDelta.X + (made.Count > 1 ? Spacing : 0f);
        }

        // Laid along the row from the chosen end, each centred on its own height.
        var room = Owner.Rect.Width;
        var x = (room - width) * Align;
        foreach (var glyph in made)
        {
            var w = glyph.Rect.SizeDelta.X;
            glyph.Rect.Place(Anchors.Left, Anchors.Center, new Vector2(x + (w * 0.5f), 0f), glyph.Rect.SizeDelta);
            glyphs.AddChild(glyph);
            x += w + Spacing;
        }
    }
}
