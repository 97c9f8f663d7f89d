namespace Zorvan.Platform.Graphics;

/// <summary>Pixels for the host to upload, packed as <see cref="Color.Pack"/> packs them, top row first.</summary>
public sealed class Texture(int width, int height, uint[] pixels)
{
    public int Width => width;
    public int Height => height;
    public uint[] Pixels => pixels;

    /// <summary>Grows with every change, so that a host knows when its copy is stale.</summary>
    public int Version { get; internal set; }
}
