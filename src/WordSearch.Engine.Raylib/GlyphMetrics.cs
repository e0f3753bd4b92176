namespace WordSearch.Engine.Raylib;

/// <summary>
/// One glyph of the loaded font, in pixels of the size it was loaded at: the pen advance, and where
/// its ink box lies from the pen position and the line's top.
/// </summary>
internal readonly record struct GlyphMetrics(int Codepoint, float Advance, float OffsetX, float OffsetY, float Width, float Height);
