using Raylib_cs;

namespace WordSearch.Engine.Raylib;

/// <summary>The kept picture of a kept layer: its render texture and the pixels it covers.</summary>
internal sealed class KeptLayerTexture(RenderTexture2D target)
{
    public RenderTexture2D Target { get; } = target;

    public PixelRect Pixels { get; set; }

    /// <summary>The picture is complete and can be laid down again.</summary>
    public bool Held { get; set; }

    /// <summary>Laid down or drawn in the frame being drawn.</summary>
    public bool Used { get; set; }
}
