namespace Zorvan.Story;

/// <summary>The note on the smith's anvil: "- !BlacksmithNoteFurnishing { name: BlacksmithNote, at: [43, -2] }".</summary>
public sealed class BlacksmithNoteFurnishing : Furnishing
{
    public double reach = 1.2;

    public override Entity Create() =>
        new("Blacksmith Note", new SpriteRenderer("props/blacksmith_note") { Order = DrawOrder.Prop }, InteractiveObject.Reach(reach, height: 2.5), new BlacksmithNote());
}
