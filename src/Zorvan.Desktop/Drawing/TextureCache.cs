using Microsoft.Xna.Framework.Graphics;
using Texture = Zorvan.Platform.Graphics.Texture;

namespace Zorvan.Desktop;

/// <summary>The graphics card's copies of the engine's textures: kept fresh, and dropped when long unused.</summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private const int FramesKeptUnused = 3600;

    private readonly Dictionary<Texture, Copy> copies = [];
    private long frame;

    public Texture2D CopyOf(Texture texture)
    {
        if (!copies.TryGetValue(texture, out var copy))
            copy = copies[texture] = new(new(device, texture.Width, texture.Height));
        copy.LastUsed = frame;
        if (copy.Version != texture.Version)
        {
            // Noted before the upload, since a loading thread may add to the texture meanwhile.
            copy.Version = texture.Version;
            copy.Texture.SetData(texture.Pixels);

            // A large picture is read again from its file if this copy is ever dropped.
            texture.Forget();
        }
        return copy.Texture;
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (texture, copy) in copies)
        {
            if (frame - copy.LastUsed > FramesKeptUnused && copies.Remove(texture))
                copy.Texture.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var copy in copies.Values)
            copy.Texture.Dispose();
        copies.Clear();
    }

    private sealed class Copy(Texture2D texture)
    {
        public Texture2D Texture => texture;
        public int? Version { get; set; }
        public long LastUsed { get; set; }
    }
}
