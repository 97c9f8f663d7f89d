namespace Zorvan.Platform.Graphics;

/// <summary>What a character of a tile map's rows stands for.</summary>
internal abstract record LegendEntry;

/// <summary>Fills its cell with one of its variants.</summary>
internal sealed record Tile(Sprite?[] Variants, bool IsSolid) : LegendEntry;

/// <summary>Stands one of its variants on the floor of its cell.</summary>
internal sealed record Prop(Sprite?[] Variants) : LegendEntry;

/// <summary>Leaves its cell to the game.</summary>
internal sealed record Marker(string Name) : LegendEntry;

/// <summary>A sprite that is drawn over the tiles, relative to the map's entity.</summary>
internal readonly record struct Decoration(Sprite Sprite, Vec2 Position, bool Mirrored);
