/*
 * Turns quads into textured triangles on whatever render target is current. Draw sets the device
 * state once, then cuts the list into runs that DrawRun copies into one reused vertex array, while
 * the index array is built once and serves every run. Textures come from a cache whose age
 * advances at the end of each Draw.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Corner = Zorvan.Platform.Graphics.Corner;
using Quad = Zorvan.Platform.Graphics.Quad;

namespace Zorvan.Desktop;

/// <summary>Submits quads in order, with one draw call for each run that shares a texture.</summary>
internal sealed class QuadBatch(GraphicsDevice device) : IDisposable
{
    /// <summary>
    /// Four corners each make 8192 vertices, so the highest index, 8191, fits a short.
    /// </summary>
    private const int LongestRun = 2048;

    private readonly SpriteEffect effect = new(device);
    private readonly TextureCache textures = new(device);
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[LongestRun * 4];
    private readonly short[] indices = TwoTrianglesEach();

    /// <summary>Draws the canvas <paramref name="lowered"/> by that many canvas units, for a picture that begins above it.</summary>
    public void Draw(ReadOnlySpan<Quad> quads, int scale, double lowered = 0)
    {
        device.BlendState = BlendState.AlphaBlend;
        // Without a depth test, later quads cover earlier ones, so list order is drawing order.
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.PointClamp;
        // Scaling comes first, so the shift is in target pixels: 20 units lowered at scale 4 move
        // the picture down 80.
        effect.TransformMatrix = Matrix.CreateScale(scale, scale, 1) * Matrix.CreateTranslation(0, (float)(lowered * scale), 0);
        // Apply also takes the projection from the current viewport, so the target must be set
        // before Draw is called.
        effect.CurrentTechnique.Passes[0].Apply();
        while (!quads.IsEmpty)
        {
            var length = 1;
            // The length test guards the index. 5000 quads of one texture go out as runs of 2048,
            // 2048 and 904.
            while (length < Math.Min(quads.Length, LongestRun) && quads[length].Texture == quads[0].Texture)
                length++;
            DrawRun(quads[..length]);
            quads = quads[length..];
        }
        textures.EndFrame();
    }

    public void Dispose()
    {
        textures.Dispose();
        effect.Dispose();
    }

    private static short[] TwoTrianglesEach()
    {
        // Corners run clockwise from the top left, the order in which DrawRun writes them. The
        // second quad gets 4, 5, 6, 4, 6, 7.
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new short[LongestRun * corners.Length];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (short)(i / corners.Length * 4 + corners[i % corners.Length]);
        return indices;
    }

    /// <summary>
    /// Texels become fractions of the texture: texel 16 of a width of 64 is 0.25.
    /// </summary>
    private static VertexPositionColorTexture VertexOf(Corner corner, Vector2 perTexel) => new(
        new(corner.Position.X, corner.Position.Y, 0),
        new(corner.Color),
        new(corner.Texel.X * perTexel.X, corner.Texel.Y * perTexel.Y));

    private void DrawRun(ReadOnlySpan<Quad> run)
    {
        var texture = textures.CopyOf(run[0].Texture);
        var perTexel = new Vector2(1f / texture.Width, 1f / texture.Height);
        var count = 0;
        foreach (ref readonly var quad in run)
        {
            vertices[count++] = VertexOf(quad.TopLeft, perTexel);
            vertices[count++] = VertexOf(quad.TopRight, perTexel);
            vertices[count++] = VertexOf(quad.BottomRight, perTexel);
            vertices[count++] = VertexOf(quad.BottomLeft, perTexel);
        }
        device.Textures[0] = texture;
        // The last argument counts triangles, two for each quad, so a short run uses only the
        // start of both arrays.
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count, indices, 0, run.Length * 2);
    }
}
