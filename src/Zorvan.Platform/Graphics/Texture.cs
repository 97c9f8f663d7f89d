namespace Zorvan.Platform.Graphics;

/// <summary>Pixels for the host to upload, packed as <see cref="Color.Pack"/> packs them, top row first.</summary>
public sealed class Texture
{
    private readonly Func<uint[]>? read;
    private uint[]? pixels;

    public Texture(int width, int height, uint[] pixels) => (Width, Height, this.pixels) = (width, height, pixels);

    /// <summary>A picture whose pixels are read from its file only when they are first needed, and again after
    /// <see cref="Forget"/>: a large picture costs memory only while it is being shown.</summary>
    internal Texture(int width, int height, Func<uint[]> read) => (Width, Height, this.read) = (width, height, read);

    public int Width { get; }

    public int Height { get; }

    // Two threads may both read a forgotten picture; they read the same pixels.
    public uint[] Pixels => pixels ?? (pixels = read!());

    /// <summary>Whether the pixels are in memory, as they are until a picture that can read them again is forgotten.</summary>
    public bool IsHeld => pixels is not null;

    /// <summary>Grows with every change, so that a host knows when its copy is stale.</summary>
    public int Version { get; internal set; }

    /// <summary>Lets go of the pixels of a picture that can read them again, once the host holds a copy of its own.</summary>
    public void Forget()
    {
        if (read is not null)
            pixels = null;
    }
}
