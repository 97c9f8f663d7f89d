namespace Zorvan.World;

/// <summary>The hero coming to behind the tavern: "- !PassedOutScene {}".</summary>
public sealed class PassedOutScene : Furnishing
{
    public override Entity Create() => new("Passed Out", new PassedOutCutscene());
}
