/*
 * Checks the drawn scenery of each listed place against what the game needs from it: level floors
 * of a fixed width and a sky with a plain edge.
 */
namespace Zorvan.Game.Tests;

public sealed class SceneryTests
{
    public static TheoryData<string> Places => ["hills", "hills_night", "city", "dunes", "glacier", "marsh", "caldera", "ruins"];

    [Theory]
    [MemberData(nameof(Places))]
    public void Ground_segments_are_twenty_tiles_of_flat_unbroken_floor(string place)
    {
        for (var segment = 0; segment < 4; segment++)
        {
            // A new engine for each segment keeps the floor of the last one out of the probes.
            using var engine = new TestEngine();
            var ground = new TileMap($"{place}/ground_{segment}");
            Scene.Add(new Entity("Ground", ground));

            Assert.Equal(20, ground.Bounds.Width);
            // Twenty narrow probes, from 0.4 to 19.4, test one spot in each tile: solid just below
            // ground level and free for 3 units above it.
            for (var x = 0.4; x < 20; x++)
            {
                Assert.True(Space.TouchesSolid(new(x, TileLayout.GroundLevel - 0.2, 0.2, 0.1)));
                Assert.False(Space.TouchesSolid(new(x, TileLayout.GroundLevel + 0.1, 0.2, 3)));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void The_sky_ends_in_one_flat_colour_that_a_taller_window_can_continue(string place)
    {
        using var engine = new TestEngine();
        var sky = Art.Get($"scenery/{place}/sky").Texture;

        // The first Width pixels are one row of the picture, and they must share a single colour.
        Assert.Single(sky.Pixels.Take(sky.Width).Distinct());
    }
}
