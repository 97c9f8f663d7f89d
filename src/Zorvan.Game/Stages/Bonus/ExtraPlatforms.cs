namespace Zorvan.Stages;

/// <summary>A plank over a pit, laid only when a skill covers the pits of this stage.</summary>
public sealed class ExtraPlatforms : Component
{
    /// <summary>Its marker is in the cell over the pit.</summary>
    public static Entity Create(Sprite plank) => new Entity("Cover", new ExtraPlatforms()).WithChildren(
        new Entity("Plank", new SpriteRenderer { Sprite = plank, Order = DrawOrder.Ground + 1 }, new BoxCollider { Size = Vec2.One, Layer = Layers.Ground })
        {
            Tag = "Ground",
        }.At(0, -0.5));

    protected override void OnCreate() => Entity.SetActive(BonusMapController.instance.pitfallCoversEnabled);
}
