using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zorvan.Platform;
using DrawList = Zorvan.Platform.Graphics.DrawList;

namespace Zorvan.Desktop;

/// <summary>Shows a draw list in a view of any size with even pixels: drawn at a whole scale, and then shrunk if need be.</summary>
internal sealed class Renderer(GraphicsDevice device) : IDisposable
{
    private readonly QuadBatch quads = new(device);
    private readonly SpriteBatch copier = new(device);
    private RenderTarget2D? oversized;

    /// <summary>With no <paramref name="target"/>, draws to the window.</summary>
    public void Draw(DrawList list, View view, RenderTarget2D? target)
    {
        var area = new Rectangle((int)view.Area.X, (int)view.Area.Y, (int)view.Area.Width, (int)view.Area.Height);
        var background = new Color(list.Background.R, list.Background.G, list.Background.B);
        if (view.IsWholeScale && !view.HasBars)
        {
            DropOversized();
            DrawCanvas(list, view.Multiple, background, target);
            return;
        }

        var canvas = Oversized(view.CanvasSize * view.Multiple);
        DrawCanvas(list, view.Multiple, background, canvas);
        device.SetRenderTarget(target);
        device.Clear(Color.Black);
        copier.Begin(blendState: BlendState.Opaque, samplerState: SamplerState.LinearClamp);
        copier.Draw(canvas, area, Color.White);
        copier.End();
    }

    public void Dispose()
    {
        DropOversized();
        quads.Dispose();
        copier.Dispose();
    }

    private void DrawCanvas(DrawList list, int scale, Color background, RenderTarget2D? target)
    {
        device.SetRenderTarget(target);
        device.Clear(background);
        quads.Draw(list.Quads, scale);
    }

    private RenderTarget2D Oversized(Vec2 size)
    {
        if (oversized is not null && new Vec2(oversized.Width, oversized.Height) != size)
            DropOversized();
        return oversized ??= new(device, (int)size.X, (int)size.Y);
    }

    private void DropOversized()
    {
        oversized?.Dispose();
        oversized = null;
    }
}
