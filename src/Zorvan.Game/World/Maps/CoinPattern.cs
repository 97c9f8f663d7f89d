namespace Zorvan.World;

/// <summary>The coins of one spawn, drawn as a picture.</summary>
public sealed class CoinPattern : Asset
{
    // Every spawn is raised by a random amount between these.
    public const double MinOffset = 1;
    public const double MaxOffset = 2.5;

    private const double CellSize = 0.5;

    /// <summary>Raised least, the bottom row lies on the ground; raised most, the top row is within a full jump.</summary>
    private const double BottomRowY = -2.4;

    private const int MostRows = 8;

    /// <summary>The coin pattern level from which it appears.</summary>
    public required int level;

    /// <summary>Rows of "o" for a coin and "." for none, half a unit to a character.</summary>
    public required string picture;

    /// <summary>From the spawn point.</summary>
    public Vec2[] coins => field ??= [.. ReadCoins()];

    private string[] Rows => picture.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public override IEnumerable<string> Mistakes()
    {
        if (coins.Length == 0 || picture.AsSpan().ContainsAnyExcept("o.\n"))
            yield return "the picture has to be made of \"o\" and \".\"";
        if (Rows.Length > MostRows)
            yield return $"the hero can't reach more than {MostRows} rows";
    }

    private IEnumerable<Vec2> ReadCoins() => Enumerable.Reverse(Rows).SelectMany((row, height) => Enumerable.Range(0, row.Length)
        .Where(column => row[column] == 'o')
        .Select(column => new Vec2(column * CellSize, BottomRowY + height * CellSize)));
}
