namespace Zorvan.Tools;

/// <summary>
/// Draws frames as the window's host does: it takes the pixels of the pictures that are new or changed, and then lets a large
/// picture's pixels go, so that a picture's first showing reads its file and a picture once shown costs no managed memory.
/// </summary>
internal sealed class WindowHost(TestGame game)
{
    private readonly DrawList picture = new();
    private readonly Dictionary<Texture, int> uploaded = [];

    /// <summary>The quads of the last frame drawn.</summary>
    public int Quads => picture.Quads.Length;

    /// <summary>Forgets every copy, as after a long time away, when the host has dropped them.</summary>
    public void Drop() => uploaded.Clear();

    /// <summary>Plays a frame and draws it.</summary>
    public void Frame()
    {
        game.Frames().Engine.Draw(picture);
        foreach (var quad in picture.Quads)
        {
            if (uploaded.TryGetValue(quad.Texture, out var version) && version == quad.Texture.Version)
                continue;
            uploaded[quad.Texture] = quad.Texture.Version;
            _ = quad.Texture.Pixels;
            quad.Texture.Forget();
        }
    }
}
