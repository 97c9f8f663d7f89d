/*
 * Draws a frame by one of two paths. A view at a whole scale without bars is drawn straight to the
 * target; any other goes first to an offscreen canvas at the whole scale, which a sprite batch
 * then resizes onto the target. That canvas is kept between frames and replaced when its size
 * changes.
 */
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
        var shown = list.Shown;
        // True when the list shows something above or below the canvas, where the bars would be.
        var fillsBars = shown.Y < 0 || shown.MaxY > view.CanvasSize.Y;
        if (view.IsWholeScale && !view.HasBars)
        {
            DropOversized();
            DrawCanvas(list, view.Multiple, 0, background, target);
            return;
        }

        // For a canvas 320 by 180 at Multiple 4 this is 1280 by 720. If the list shows -20 to 200,
        // it is 880 tall and drawn 20 units lower, so that its top row is kept.
        var canvas = Oversized(new Vec2(view.CanvasSize.X, fillsBars ? shown.Height : view.CanvasSize.Y) * view.Multiple);
        DrawCanvas(list, view.Multiple, fillsBars ? -shown.Y : 0, background, canvas);
        // The canvas must stop being the target before it can be read as a texture.
        device.SetRenderTarget(target);
        // Whatever the canvas leaves uncovered stays black, which makes the bars.
        device.Clear(Color.Black);
        copier.Begin(blendState: BlendState.Opaque, samplerState: SamplerState.LinearClamp);
        if (fillsBars)
        {
            // At the screen's own scale and place, so that the screen looks just as it does between bars.
            var scale = new Vector2((float)(view.Area.Width / canvas.Width), (float)(view.Area.Height / view.CanvasSize.Y / view.Multiple));
            // With that canvas in an area 675 tall at Y 75, a unit is 3.75 pixels: the corner is
            // 75 - 20 * 3.75 = 0, and the scale 0.9375.
            var corner = new Vector2(area.X, (float)(view.Area.Y + shown.Y * view.Area.Height / view.CanvasSize.Y));
            copier.Draw(canvas, corner, null, Color.White, 0, Vector2.Zero, scale, SpriteEffects.None, 0);
        }
        else
        {
            copier.Draw(canvas, area, Color.White);
        }
        copier.End();
    }

    public void Dispose()
    {
        DropOversized();
        quads.Dispose();
        copier.Dispose();
    }

    private void DrawCanvas(DrawList list, int scale, double lowered, Color background, RenderTarget2D? target)
    {
        // Setting the target also resets the viewport, which the quads' projection depends on.
        device.SetRenderTarget(target);
        device.Clear(background);
        quads.Draw(list.Quads, scale, lowered);
    }

    /// <summary>
    /// The renderer keeps ownership, so callers must not dispose the result.
    /// </summary>
    private RenderTarget2D Oversized(Vec2 size)
    {
        if (oversized is not null && new Vec2(oversized.Width, oversized.Height) != size)
            DropOversized();
        return oversized ??= new(device, (int)size.X, (int)size.Y);
    }

    private void DropOversized()
    {
        oversized?.Dispose();
        // Cleared so that Oversized makes a new one instead of returning a disposed target.
        oversized = null;
    }
}
