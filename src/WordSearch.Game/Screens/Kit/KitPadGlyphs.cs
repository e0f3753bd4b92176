/*
 * Builds the small picture of a pad button that prompts show, as a tree of screen objects sized
 * from one height. Control enters through Glyph, directly or through the delegate from Template,
 * and the symbol, then the pad's family, picks a private builder. Each builder starts from a
 * centred Frame and adds shapes from KitIcons and text from Label, back to front, because later
 * children cover earlier ones. Nothing is shared between calls: each one returns a new tree that
 * the caller must attach. Sizes are fractions of the height, so a glyph keeps its proportions at
 * any size.
 */
using System.Numerics;
using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Game.Gamepad;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens.Kit;

/// <summary>
/// A pad's buttons as its family labels them, drawn from shapes and text in two colour roles: a disc
/// or pill in <c>ink</c> with its mark in <c>paper</c>. The face buttons go by place: the bottom one is
/// "A" on an Xbox pad, a cross on a PlayStation pad and "B" on a Nintendo pad; a pad of no known
/// family shows the four buttons as dots with the one meant filled.
/// </summary>
public static class KitPadGlyphs
{
    /// <summary>A glyph's text is never smaller than this share of its height.</summary>
    public const float LabelShare = 0.58f;

    /// <summary>
    /// Binds the two colour roles now and leaves symbol, family and size for later. ScreenKit hands
    /// the result to PadPrompt as its GlyphTemplate, so the colours suit the button or badge while
    /// the family can be decided when a glyph is built.
    /// </summary>
    public static Func<PadSymbol, GamepadFamily, float, ScreenObject> Template(ColorUiType ink, ColorUiType paper) =>
        (symbol, family, size) => Glyph(symbol, family, size, ink, paper);

    /// <summary>
    /// Families without an arm of their own fall to the defaults: a generic pad gets words for
    /// Start and Back, but the Xbox names for bumpers and triggers. The last arm takes whatever
    /// symbol is left and draws it as the left stick, so a new PadSymbol needs its own arm above
    /// it.
    /// </summary>
    public static ScreenObject Glyph(PadSymbol symbol, GamepadFamily family, float size, ColorUiType ink, ColorUiType paper) => symbol switch
    {
        PadSymbol.A or PadSymbol.B or PadSymbol.X or PadSymbol.Y => Face(symbol, family, size, ink, paper),
        PadSymbol.Start => family switch
        {
            GamepadFamily.Xbox or GamepadFamily.PlayStation => Menu(size, ink, paper),
            GamepadFamily.Nintendo => Plus("btnPlus", size, ink, paper, size * 0.5f),
            _ => Pill("START", size, ink, paper),
        },
        PadSymbol.Back => family switch
        {
            GamepadFamily.Xbox => Pill("VIEW", size, ink, paper),
            GamepadFamily.PlayStation => Pill("SHARE", size, ink, paper),
            GamepadFamily.Nintendo => Minus(size, ink, paper),
            _ => Pill("SELECT", size, ink, paper),
        },
        PadSymbol.LeftBumper => Pill(family switch { GamepadFamily.PlayStation => "L1", GamepadFamily.Nintendo => "L", _ => "LB" }, size, ink, paper),
        PadSymbol.RightBumper => Pill(family switch { GamepadFamily.PlayStation => "R1", GamepadFamily.Nintendo => "R", _ => "RB" }, size, ink, paper),
        PadSymbol.LeftTrigger => Pill(family switch { GamepadFamily.PlayStation => "L2", GamepadFamily.Nintendo => "ZL", _ => "LT" }, size, ink, paper),
        PadSymbol.RightTrigger => Pill(family switch { GamepadFamily.PlayStation => "R2", GamepadFamily.Nintendo => "ZR", _ => "RT" }, size, ink, paper),
        PadSymbol.DPad => DPad(size, ink),
        _ => Stick(size, ink, paper),
    };

    /// <summary>What the face button at a place is called on a family's pads, for the glyph's letter.</summary>
    public static string FaceLabel(PadSymbol symbol, GamepadFamily family) => (family, symbol) switch
    {
        (GamepadFamily.Nintendo, PadSymbol.A) => "B",
        (GamepadFamily.Nintendo, PadSymbol.B) => "A",
        (GamepadFamily.Nintendo, PadSymbol.X) => "Y",
        (GamepadFamily.Nintendo, PadSymbol.Y) => "X",
        (_, PadSymbol.A) => "A",
        (_, PadSymbol.B) => "B",
        (_, PadSymbol.X) => "X",
        _ => "Y",
    };

    /// <summary>
    /// Takes one of the four face symbols, which name a place and not a printed letter. Three
    /// drawings are possible: dots for a generic pad, a letter from FaceLabel, or a PlayStation
    /// shape.
    /// </summary>
    private static ScreenObject Face(PadSymbol symbol, GamepadFamily family, float size, ColorUiType ink, ColorUiType paper)
    {
        // The name follows the place, so the bottom button is "padA" even on a Nintendo pad, where
        // its letter is "B".
        var glyph = Frame("pad" + symbol, new Vector2(size));
        if (family == GamepadFamily.Generic)
        {
            // The four buttons as a diamond of dots, the one meant filled.
            var d = size * 0.34f;
            (PadSymbol Place, Vector2 At)[] places =
            [
                (PadSymbol.A, new Vector2(0f, -0.31f)), (PadSymbol.B, new Vector2(0.31f, 0f)),
                (PadSymbol.X, new Vector2(-0.31f, 0f)), (PadSymbol.Y, new Vector2(0f, 0.31f)),
            ];
            // Offsets are shares of the size with y pointing up, so A at -0.31 is the bottom dot.
            // At size 100 a dot is 34 across and its centre 31 from the middle, so its outer edge
            // reaches 48 and stays inside the frame's 50.
            foreach (var (place, at) in places)
            {
                glyph.AddChild(KitIcons.Disc("Dot" + place, at * size, d, ink));
                // Holes are painted in paper over the ink dot, not cut out, so the hole must be
                // added after its dot. The meant button gets none and stays solid.
                if (place != symbol)
                {
                    glyph.AddChild(KitIcons.Disc("Hole" + place, at * size, d * 0.55f, paper));
                }
            }

            return glyph;
        }

        glyph.AddChild(KitIcons.Disc("Disc", Vector2.Zero, size, ink));
        if (family != GamepadFamily.PlayStation)
        {
            glyph.AddChild(Label(FaceLabel(symbol, family), new Vector2(size), size * 0.6f, paper));
            return glyph;
        }

        // The stroke thickness and the reach from the centre, shared by the four shapes below so
        // that they look equally heavy.
        var t = size * 0.09f;
        var r = size * 0.24f;
        switch (symbol)
        {
            case PadSymbol.A:
                glyph.AddChild(KitIcons.Stroke("Cross0", new Vector2(-r, -r), new Vector2(r, r), t, paper));
                glyph.AddChild(KitIcons.Stroke("Cross1", new Vector2(-r, r), new Vector2(r, -r), t, paper));
                break;
            case PadSymbol.B:
                // A paper disc with a smaller ink disc on top leaves a ring. At size 100 they are
                // 52.8 and 34.8 across, so the band is 9 wide, the same as a stroke.
                glyph.AddChild(KitIcons.Disc("Ring", Vector2.Zero, r * 2.2f, paper));
                glyph.AddChild(KitIcons.Disc("Hole", Vector2.Zero, (r * 2.2f) - (t * 2f), ink));
                break;
            case PadSymbol.X:
                // The ring's method with boxes: taking two thicknesses off the side leaves a band
                // of one thickness all round.
                glyph.AddChild(KitIcons.Box("Square", Vector2.Zero, new Vector2(r * 1.9f), t * 0.5f, paper));
                glyph.AddChild(KitIcons.Box("Hole", Vector2.Zero, new Vector2((r * 1.9f) - (t * 2f)), 0f, ink));
                break;
            default:
                // The triangle for Y, the only face symbol left here. Its three strokes share
                // corner points, so the outline closes.
                var top = new Vector2(0f, r * 1.05f);
                var left = new Vector2(-r * 1.1f, -r * 0.8f);
                var right = new Vector2(r * 1.1f, -r * 0.8f);
                glyph.AddChild(KitIcons.Stroke("Side0", left, top, t, paper));
                glyph.AddChild(KitIcons.Stroke("Side1", top, right, t, paper));
                glyph.AddChild(KitIcons.Stroke("Side2", right, left, t, paper));
                break;
        }

        return glyph;
    }

    /// <summary>A pill as high as the glyph, as wide as its label needs.</summary>
    private static ScreenObject Pill(string label, float size, ColorUiType ink, ColorUiType paper)
    {
        var text = size * LabelShare;
        // The width is estimated from the number of characters, not measured, with a floor of 1.3
        // heights. At size 100, "L" needs about 99 and gets 130, while "START" gets about 257.
        var width = MathF.Max(size * 1.3f, (label.Length * text * 0.68f) + (size * 0.6f));
        var glyph = Frame("pad" + label, new Vector2(width, size));
        glyph.AddChild(KitIcons.Box("Pill", Vector2.Zero, new Vector2(width, size), size * 0.5f, ink));
        glyph.AddChild(Label(label, new Vector2(width, size), text, paper));
        return glyph;
    }

    /// <summary>Three bars in a disc: the menu button.</summary>
    private static ScreenObject Menu(float size, ColorUiType ink, ColorUiType paper)
    {
        var glyph = Frame("padMenu", new Vector2(size));
        glyph.AddChild(KitIcons.Disc("Disc", Vector2.Zero, size, ink));
        var t = size * 0.08f;
        for (var i = -1; i <= 1; i++)
        {
            // Counts from the lowest bar up, so "Bar0" is at the bottom. The step is twice the
            // thickness, which leaves gaps as wide as the bars.
            var y = i * size * 0.16f;
            glyph.AddChild(KitIcons.Stroke("Bar" + (i + 1), new Vector2(-size * 0.2f, y), new Vector2(size * 0.2f, y), t, paper));
        }

        return glyph;
    }

    /// <summary>
    /// The arm is the full length of each stroke from tip to tip, so half of it goes to either side
    /// of the centre.
    /// </summary>
    private static ScreenObject Plus(string name, float size, ColorUiType ink, ColorUiType paper, float arm)
    {
        var glyph = Frame(name, new Vector2(size));
        glyph.AddChild(KitIcons.Disc("Disc", Vector2.Zero, size, ink));
        var t = size * 0.12f;
        glyph.AddChild(KitIcons.Stroke("Across", new Vector2(-arm * 0.5f, 0f), new Vector2(arm * 0.5f, 0f), t, paper));
        glyph.AddChild(KitIcons.Stroke("Down", new Vector2(0f, -arm * 0.5f), new Vector2(0f, arm * 0.5f), t, paper));
        return glyph;
    }

    /// <summary>
    /// Has the length and thickness of the plus that Glyph asks for, half and 0.12 of the size, so
    /// the two Nintendo marks match.
    /// </summary>
    private static ScreenObject Minus(float size, ColorUiType ink, ColorUiType paper)
    {
        var glyph = Frame("padMinus", new Vector2(size));
        glyph.AddChild(KitIcons.Disc("Disc", Vector2.Zero, size, ink));
        glyph.AddChild(KitIcons.Stroke("Across", new Vector2(-size * 0.25f, 0f), new Vector2(size * 0.25f, 0f), size * 0.12f, paper));
        return glyph;
    }

    /// <summary>The D-pad: a cross of two rounded bars.</summary>
    private static ScreenObject DPad(float size, ColorUiType ink)
    {
        // Needs no paper role, as the cross itself is the mark and has no disc behind it.
        var glyph = Frame("padDPad", new Vector2(size));
        var w = size * 0.36f;
        glyph.AddChild(KitIcons.Box("Across", Vector2.Zero, new Vector2(size, w), w * 0.25f, ink));
        glyph.AddChild(KitIcons.Box("Down", Vector2.Zero, new Vector2(w, size), w * 0.25f, ink));
        return glyph;
    }

    /// <summary>The left stick: a ring round a smaller cap, with an "L" on it.</summary>
    private static ScreenObject Stick(float size, ColorUiType ink, ColorUiType paper)
    {
        var glyph = Frame("padStick", new Vector2(size));
        glyph.AddChild(KitIcons.Disc("Ring", Vector2.Zero, size, ink));
        // Order matters: each smaller disc covers the middle of the one before. At size 100 the
        // diameters 100, 84 and 68 leave an outer ring and a gap, both 8 wide.
        glyph.AddChild(KitIcons.Disc("Gap", Vector2.Zero, size * 0.84f, paper));
        glyph.AddChild(KitIcons.Disc("Cap", Vector2.Zero, size * 0.68f, ink));
        glyph.AddChild(Label("L", new Vector2(size), size * LabelShare, paper));
        return glyph;
    }

    /// <summary>
    /// The empty root of a glyph. It draws nothing itself, and is anchored and pivoted at its
    /// centre.
    /// </summary>
    private static ScreenObject Frame(string name, Vector2 size)
    {
        var o = new ScreenObject(name);
        o.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, size);
        return o;
    }

    /// <summary>
    /// Gives the text the glyph's whole box, so the default middle-centre alignment of
    /// ScreenKit.Text centres it on the shape.
    /// </summary>
    private static ScreenObject Label(string text, Vector2 size, float fontSize, ColorUiType role)
    {
        var label = ScreenKit.Text("Label", text, fontSize, role);
        label.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, size);
        return label;
    }
}
