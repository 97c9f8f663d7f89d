using Zorvan.Platform.Graphics;
using static Zorvan.Tools.Painting.Tones;

namespace Zorvan.Tools.Painting;

/// <summary>The tiles of the village's street and of the floors and walls of its rooms, three of a kind where they repeat.</summary>
internal static class VillageTiles
{
    public static IEnumerable<Picture> Paint() =>
        Enumerable.Range(0, 3).SelectMany(variant => (Picture[])
        [
            new($"tiles/village_top_{variant}", Tile((x, y) => StreetTop(x, y, variant))),
            new($"tiles/village_under_{variant}", Tile((x, y) => Cobbles(x, y + 16, variant, "1223"))),
            new($"tiles/floor_top_{variant}", Tile((x, y) => FloorTop(x, y, variant))),
        ]).Concat(
        [
            new("tiles/village_deep", Tile((x, y) => Cobbles(x, y, 7, "0112"))),
            new("tiles/floor_under", Tile((x, y) => y % 8 == 0 ? '0' : Hash(x / 4, y / 8) < .5 ? '1' : '2')),
            new("tiles/room_wall", Tile(RoomWall)),
        ]);

    private static PixelGrid Tile(Func<int, int, char> colourAt) => PixelGrid.Generate(16, 16, colourAt);

    // Rounded cobbles under a lip of trodden earth and grass.
    private static char StreetTop(int x, int y, int variant) => y switch
    {
        0 => Hash(x, variant) < .35 ? 'j' : '5',
        1 => Hash(x, variant + 3) < .25 ? 'i' : '4',
        _ => Cobbles(x, y, variant, "2345"),
    };

    private static char Cobbles(int x, int y, int variant, string ramp)
    {
        var row = y / 5;
        var along = x + (row % 2) * 3 + variant * 5;
        var (cx, cy) = (along % 6, y % 5);
        if (cx == 0 || cy == 4)
            return ramp[0];
        var lit = cy == 0 || cx == 1 ? 2 : cx == 5 || cy == 3 ? 0 : 1;
        return ramp[Math.Min(ramp.Length - 1, lit + (Hash(along / 6, row + variant) < .2 ? 1 : 0))];
    }

    // Planks laid across, their joints staggered, worn lighter along the middle.
    private static char FloorTop(int x, int y, int variant) => y switch
    {
        0 => 'e',
        1 => 'd',
        5 or 10 or 15 => 'a',
        _ when Mod(x + y / 5 * 7 + variant * 3, 16) == 0 => 'a',
        _ when Hash(x / 3 + variant, y) < .08 => 'b',
        _ => y < 5 ? 'd' : 'c',
    };

    private static char RoomWall(int x, int y) =>
        y % 8 == 7 || (x + y / 8 * 8) % 16 == 0 ? '1' : x % 16 < 2 ? '3' : Hash(x / 4, y / 8) < .2 ? '3' : '2';
}
