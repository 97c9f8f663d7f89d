namespace Zorvan.Platform.Tests;

/// <summary>Small pieces from which the tests of physics, cameras and drawing build their worlds.</summary>
internal static class TestWorld
{
    /// <summary>An engine whose frames are one physics step long, with the given text as the tile map "map".</summary>
    public static ScratchContent WithMap(string map)
    {
        var content = new ScratchContent(
            ("Art/palette.txt", "a #ff0000 red"),
            ("Art/t/t.sprites", "@ one size=16,16\n@ two size=16,16\n@ flag pivot=0,2\naaaa\na..."),
            ("TileMaps/legend.tiles", "solid X t/one t/two\ntile w t/one\nprop f t/flag\nmarker o bonus sphere"),
            ("TileMaps/map.tiles", "use legend\n" + map));
        content.Engine.FrameTime = Time.Step;
        return content;
    }

    public static Entity Add(double x, double y, params ReadOnlySpan<Component> components) =>
        Scene.Add(new Entity("Thing", components).At(x, y));

    public static Entity Driven(this Entity entity, Vec2 velocity) =>
        entity.With(new Body { Kind = BodyKind.Kinematic, Velocity = velocity });
}

/// <summary>Does something in each physics step.</summary>
internal sealed class EachStep(Action action) : Component
{
    protected override void OnPhysicsStep() => action();
}
