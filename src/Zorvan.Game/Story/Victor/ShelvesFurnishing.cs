namespace Zorvan.Story;

/// <summary>Victor's shelves: "- !ShelvesFurnishing { art: interiors/shelves, slide: -3, at: [-1, 0.5] }".</summary>
public sealed class ShelvesFurnishing : Furnishing
{
    public required Sprite art;

    /// <summary>How far they slide open along x; negative is to the left.</summary>
    public required double slide;

    /// <summary>Units a second.</summary>
    public double speed = 1.5;

    public double reach = 2;

    public override Entity Create()
    {
        var shelves = new Shelves { openPosition = new(slide, 0), openAndCloseSpeed = speed };

        // The trigger stands on the floor, whatever the height at which the shelves hang.
        var trigger = InteractiveObject.Reach(reach);
        trigger.Offset = new(0, TileLayout.GroundLevel - at.Y + 1);
        return new Entity("Shelves", new SpriteRenderer(art) { Order = DrawOrder.Prop }, trigger, shelves);
    }

    public override IEnumerable<string> Mistakes() => slide < 0 ? [] : ["slide: the shelves open to the left, by a negative slide"];
}
