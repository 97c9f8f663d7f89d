namespace Zorvan.World;

/// <summary>A painted picture or a prop in a free-roam map, which stands on its pivot.</summary>
public sealed class Picture : Furnishing
{
    /// <summary>One sprite, or the frames of a loop.</summary>
    public required Sprite[] art;

    public double secondsPerFrame = 0.15;

    /// <summary>Under <see cref="DrawOrder.Ground"/> it is behind the ground; over <see cref="Hero.Order"/>, in front of the hero.</summary>
    public int order = DrawOrder.Prop;

    public bool mirror;

    public override Entity Create()
    {
        var picture = new Entity(art[0].Key, new SpriteRenderer(art[0]) { Order = order, FlipX = mirror });
        return art.Length > 1 ? picture.With(new Animator().State("Idle", Clip.Sprites(art, secondsPerFrame).Looping())) : picture;
    }
}
