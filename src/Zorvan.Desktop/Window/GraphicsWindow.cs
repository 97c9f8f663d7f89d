using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Zorvan.Desktop;

/// <summary>A window with OpenGL and a renderer, which stays hidden until it is run.</summary>
public class GraphicsWindow : Game
{
    protected GraphicsWindow()
    {
        IGraphicsDeviceManager graphics = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = (int)DesktopWindow.FirstSize.X,
            PreferredBackBufferHeight = (int)DesktopWindow.FirstSize.Y,
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = true,
        };
        try
        {
            graphics.CreateDevice();
        }
        catch (Exception exception)
        {
            // Finalising a half-made device would crash the process on its way out.
            GC.SuppressFinalize(this);
            throw new LaunchException($"No OpenGL window could be opened; is a graphics driver installed? ({exception.Message})");
        }
        Renderer = new(GraphicsDevice);
    }

    private protected Renderer Renderer { get; }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            Renderer.Dispose();
        base.Dispose(disposing);
    }
}
