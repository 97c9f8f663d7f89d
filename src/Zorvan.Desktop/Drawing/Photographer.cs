using Microsoft.Xna.Framework.Graphics;
using Zorvan.Platform.Graphics;

namespace Zorvan.Desktop;

/// <summary>Draws frames through the real renderer into pixels, for tools; its window is never shown.</summary>
public sealed class Photographer : GraphicsWindow
{
    private Photographer()
    {
    }

    public static Photographer Open()
    {
        Sdl.Start();
        return new();
    }

    /// <summary>The whole window's pixels, top row first.</summary>
    public uint[] Take(DrawList list, View view)
    {
        using var picture = new RenderTarget2D(GraphicsDevice, (int)view.WindowSize.X, (int)view.WindowSize.Y);
        Renderer.Draw(list, view, picture);
        GraphicsDevice.SetRenderTarget(null);
        var pixels = new uint[picture.Width * picture.Height];
        picture.GetData(pixels);
        return pixels;
    }
}
