namespace Zorvan.World;

/// <summary>The underground scene in which Joey walks off: "- !JoeyCutsceneFurnishing { joey: { npc: Joey, script: Joey } }".</summary>
public sealed class JoeyCutsceneFurnishing : Furnishing
{
    /// <summary>Joey as the scene shows him.</summary>
    public required VillagerFurnishing joey;

    public override Entity Create() => new("Joey's Scene", new JoeyCutscene { npc = joey });

    public override IEnumerable<string> Mistakes() => joey.Mistakes();
}
