namespace Zorvan.Story;

/// <summary>The smith's note on its stake: "- !BlacksmithNoteFurnishing { name: BlacksmithNote, at: [44, -2] }".</summary>
public sealed class BlacksmithNoteFurnishing : Furnishing
{
    public double reach = 1.2;

    public override Entity Create() =>
        new("Blacksmith Note", new SpriteRenderer("props/blacksmith_note") { Order = DrawOrder.Prop }, InteractiveObject.Reach(reach, height: 2.5), new BlacksmithNote());
}
