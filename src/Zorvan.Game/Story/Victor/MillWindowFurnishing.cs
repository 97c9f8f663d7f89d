namespace Zorvan.Story;

/// <summary>The mill's window onto the street: "- !MillWindowFurnishing { art: interiors/mill_window, binoculars: Binoculars, at: [-5, -0.75] }".</summary>
public sealed class MillWindowFurnishing : Furnishing
{
    public required Sprite art;
    public required Upgrade binoculars;
    public double reach = 2;

    public override Entity Create()
    {
        var trigger = InteractiveObject.Reach(reach);
        trigger.Offset = new(0, TileLayout.GroundLevel - at.Y + 1);
        return new Entity("MillWindow", new SpriteRenderer(art) { Order = DrawOrder.Prop }, trigger, new MillWindow { binoculars = binoculars });
    }
}
