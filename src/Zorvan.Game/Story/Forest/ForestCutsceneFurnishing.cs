namespace Zorvan.Story;

/// <summary>
/// The forest's scene, standing where it begins and naming the things of the map that play in it:
/// "- !ForestCutsceneFurnishing { at: [3, -2], monolith: Monolith, villager: Villager1, victor: Victor, worm: Worm }".
/// </summary>
public sealed class ForestCutsceneFurnishing : Furnishing
{
    public required string monolith, villager, victor;
    public required Enemy worm;

    public override Entity Create() => new("Forest Cutscene", new ForestCutscene(new(monolith, villager, victor)) { worm = worm });
}
