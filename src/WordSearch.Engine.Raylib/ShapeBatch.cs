using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// The renderer's shapes on their way to the GPU: the triangles (and their edge coverage) a shape is
/// tessellated into, taken to pixels and sent as quads on a solid texel of the font's atlas, in the
/// same mode and texture as the text, so that shapes and letters share one draw call.
/// </summary>
internal sealed class ShapeBatch(RaylibFont font)
{
    private const int ChunkVertices = 3 * 1024;

    private readonly List<Vector2> featherScratch = new(512);

    /// <summary>The shape's triangles, three corners each: in canvas units until emitted, in pixels after.</summary>
    public List<Vector2> Tris { get; } = new(512);

    /// <summary>An outline in canvas units, for the shapes drawn with a soft edge.</summary>
    public List<Vector2> Path { get; } = new(256);

    /// <summary><see cref="Path"/> in pixels (<see cref="ToScreen"/>).</summary>
    public List<Vector2> ScreenPath { get; } = new(256);

    /// <summary>Each vertex's share of its pixel, beside <see cref="Tris"/>; empty for full cover.</summary>
    public List<float> Coverage { get; } = new(1024);

    public void Emit(in Matrix3x2 m, RlColor c)
    {
        // Triangles go in as quads (the last corner twice) on a solid texel of the font's atlas: the
        // same mode and texture as the text, so shapes and letters share one draw call.
        for (var i = 0; i < Tris.Count; i++)
        {
            Tris[i] = Vector2.Transform(Tris[i], m);
        }

        Coverage.Clear();
        EmitScreen(c);
    }

    public void ToScreen(in Matrix3x2 m)
    {
        ScreenPath.Clear();
        foreach (var p in Path)
        {
            ScreenPath.Add(Vector2.Transform(p, m));
        }
    }

    /// <summary>The convex outline in <see cref="Path"/>, taken to pixels and drawn with a soft edge.</summary>
    public void EmitFeathered(in Matrix3x2 m, RlColor c)
    {
        ToScreen(m);
        Tris.Clear();
        Coverage.Clear();
        EdgeFeather.Convex(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ScreenPath), Tris, Coverage, featherScratch);
        EmitScreen(c);
    }

    /// <summary>Triangles already in pixels, each vertex's alpha scaled by its Coverage (full without any).</summary>
    public void EmitScreen(RlColor c)
    {
        if (Tris.Count < 3 || c.A == 0)
        {
            return;
        }

        var (texture, u, v) = font.SolidTexel;
        for (var begin = 0; begin + 3 <= Tris.Count; begin += ChunkVertices)
        {
            var end = Math.Min(Tris.Count - (Tris.Count % 3), begin + ChunkVertices);
            Rlgl.CheckRenderBatchLimit((end - begin) / 3 * 4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            var covered = Coverage.Count == Tris.Count;
            for (var i = begin; i < end; i += 3)
            {
                CoveredVertex(Tris[i], covered ? Coverage[i] : 1f, c, u, v);
                CoveredVertex(Tris[i + 1], covered ? Coverage[i + 1] : 1f, c, u, v);
                var last = covered ? Coverage[i + 2] : 1f;
                CoveredVertex(Tris[i + 2], last, c, u, v);
                CoveredVertex(Tris[i + 2], last, c, u, v);
            }

            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void CoveredVertex(Vector2 p, float cover, RlColor c, float u, float v)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, (byte)MathF.Round(c.A * cover));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
