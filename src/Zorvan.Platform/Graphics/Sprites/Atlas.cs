namespace Zorvan.Platform.Graphics;

/// <summary>Packs small pictures onto shared textures, shelf by shelf, as they are first asked for.</summary>
internal sealed class Atlas
{
    private const int PageSize = 512;

    /// <summary>Keeps a neighbour from showing at the edge of a turned or scaled sprite.</summary>
    private const int Gap = 1;

    private Texture? page;
    private int x, y, shelfHeight;

    public (Texture Texture, Rect Region) Add(int width, int height, uint[] pixels)
    {
        if (width > PageSize / 2 || height > PageSize / 2)
            return (new(width, height, pixels), new(0, 0, width, height));
        if (x + width + Gap > PageSize)
            (x, y, shelfHeight) = (Gap, y + shelfHeight + Gap, 0);
        if (page is null || y + height + Gap > PageSize)
            (page, x, y, shelfHeight) = (new(PageSize, PageSize, new uint[PageSize * PageSize]), Gap, Gap, 0);

        for (var row = 0; row < height; row++)
            Array.Copy(pixels, row * width, page.Pixels, (y + row) * PageSize + x, width);
        page.Version++;
        var region = new Rect(x, y, width, height);
        x += width + Gap;
        shelfHeight = Math.Max(shelfHeight, height);
        return (page, region);
    }
}
