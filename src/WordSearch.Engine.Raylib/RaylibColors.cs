using WordSearch.Engine.Drawing;
using RlColor = Raylib_cs.Color;

namespace WordSearch.Engine.Raylib;

/// <summary>Our float colours as raylib's bytes.</summary>
internal static class RaylibColors
{
    public static RlColor ToRaylib(Color c) =>
        new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));

    /// <summary>An opaque colour (the window's background is never see-through).</summary>
    public static RlColor Opaque(Color c) =>
        new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), (byte)255);

    /// <summary>
    /// The tint that lays a premultiplied picture over at the given alpha: every channel scaled alike,
    /// since colour and coverage are both already multiplied in.
    /// </summary>
    public static RlColor PremultipliedTint(float alpha)
    {
        var a = Color.ToByte(float.IsFinite(alpha) ? alpha : 0f);
        return new(a, a, a, a);
    }
}
