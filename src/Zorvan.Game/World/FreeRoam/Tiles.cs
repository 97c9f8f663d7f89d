namespace Zorvan.World;

/// <summary>A further tile map of a free-roam map, such as a back wall or a balcony; its ground level lies at its place.</summary>
public sealed class Tiles : Furnishing
{
    public required string tileMap;
    public int order = DrawOrder.Ground;

    public override Entity Create() => new Entity(tileMap).WithChildren(
        new Entity("Tiles", new TileMap(tileMap) { Order = order }) { Tag = "Ground" }.At(0, -TileLayout.GroundLevel));

    public override IEnumerable<string> Mistakes() => TileLayout.Load(tileMap).Bounds.Width > 0 ? [] : [$"\"{tileMap}\" has no tiles"];
}
