using System.Numerics;
using Raylib_cs;

namespace Tessel.Engine.Raylib.Rendering;

/// <summary>
/// Emits transformed quads and triangles straight into Raylib's batch. Corners arrive already in
/// screen pixels, so any mix of rotation, scale and pivot down the tree costs nothing extra and
/// consecutive primitives on the same texture stay in one draw call.
/// </summary>
internal sealed class Painter
{
    private Texture2D white;
    private Vector2 whiteUv;

    /// <summary>Raylib's white texture, for solid colours.</summary>
    public Texture2D White => white;

    /// <summary>A texture coordinate inside <see cref="White"/>.</summary>
    public Vector2 WhiteUv => whiteUv;

    /// <summary>Looks up Raylib's 1×1 white texture; call once the window is open.</summary>
    public void Begin()
    {
        // Mirrored nodes (negative scale) flip the winding of their quads; 2D has no back faces to cull.
        Rlgl.DisableBackfaceCulling();
        white = RL.GetShapesTexture();
        var rect = RL.GetShapesTextureRectangle();
        whiteUv = white.Width > 0
            ? new Vector2((rect.X + rect.Width / 2) / white.Width, (rect.Y + rect.Height / 2) / white.Height)
            : new Vector2(0.5f, 0.5f);
    }

    /// <summary>A textured quad: corners clockwise from top-left, uv given as u0,v0 (top-left) to u1,v1.</summary>
    public void Quad(uint textureId, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl,
        float u0, float v0, float u1, float v1, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A solid quad in one colour.</summary>
    public void Solid(Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Color color) =>
        Quad(white.Id, tl, tr, br, bl, whiteUv.X, whiteUv.Y, whiteUv.X, whiteUv.Y, color);

    /// <summary>A solid triangle fan around <paramref name="centre"/> through <paramref name="rim"/> (closed).</summary>
    public void Fan(Vector2 centre, ReadOnlySpan<Vector2> rim, Color color)
    {
        if (rim.Length < 2) return;
        // Quads of (centre, a, b, b) draw the fan as degenerate quads, which keeps it in the quad batch.
        for (var i = 0; i < rim.Length; i++)
        {
            var a = rim[i];
            var b = rim[(i + 1) % rim.Length];
            Quad(white.Id, centre, b, b, a, whiteUv.X, whiteUv.Y, whiteUv.X, whiteUv.Y, color);
        }
    }

    /// <summary>A textured triangle fan (for radial fills): rim points carry their own uv.</summary>
    public void TexturedFan(uint textureId, Vector2 centre, Vector2 centreUv,
        ReadOnlySpan<Vector2> rim, ReadOnlySpan<Vector2> rimUv, Color color, bool closed)
    {
        var n = closed ? rim.Length : rim.Length - 1;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % rim.Length;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(textureId);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.TexCoord2f(centreUv.X, centreUv.Y); Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.TexCoord2f(rimUv[i].X, rimUv[i].Y); Rlgl.Vertex2f(rim[i].X, rim[i].Y);
            Rlgl.TexCoord2f(rimUv[j].X, rimUv[j].Y); Rlgl.Vertex2f(rim[j].X, rim[j].Y);
            Rlgl.TexCoord2f(rimUv[j].X, rimUv[j].Y); Rlgl.Vertex2f(rim[j].X, rim[j].Y);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }
}
