namespace Zorvan.World;

/// <summary>A painted picture or a prop in a free-roam map, which stands on its pivot.</summary>
public sealed class Picture : Furnishing
{
    /// <summary>One sprite, or the frames of a loop.</summary>
    public required string art;

    public double secondsPerFrame = 0.15;

    /// <summary>Under <see cref="DrawOrder.Ground"/> it is behind the ground; over <see cref="Hero.Order"/>, in front of the hero.</summary>
    public int order = DrawOrder.Prop;

    public bool mirror;

    public override Entity Create()
    {
        var frames = Art.FindFrames(art);
        var picture = new Entity(art, new SpriteRenderer(frames?[0] ?? Art.Get(art)) { Order = order, FlipX = mirror });
        return frames is { Length: > 1 } ? picture.With(Animators.Loop(art, secondsPerFrame)) : picture;
    }

    public override IEnumerable<string> Mistakes() =>
        Art.FindFrames(art) is null && Art.Library.Find(art) is null ? [$"there is no sprite or clip \"{art}\""] : [];
}
