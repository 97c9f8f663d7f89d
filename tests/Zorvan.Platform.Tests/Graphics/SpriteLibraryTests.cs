/*
 * Checks how sprite texts become grids of palette letters: parts placed on each other, variants
 * that change them, and mistakes reported with their line. Each test puts a palette and one
 * sprites file into a ScratchContent and asks Art for pets/cat.
 */
namespace Zorvan.Platform.Tests;

public sealed class SpriteLibraryTests
{
    private static readonly (string, string) Palette = ("Art/palette.txt", "a #ff0000 red\nb #00ff00 green\nc #0000ff blue");

    /// <summary>
    /// Variants apply from left to right. In royal, a&gt;c turns the halves to cb and bc, but the a
    /// of the crown it brings in stays. Then plain swaps a and b at once, in the crown too: cba
    /// becomes cab.
    /// </summary>
    [Theory]
    [InlineData("pets/cat", "ab.|ba.")]
    [InlineData("pets/cat:blue", "cb.|bc.")]
    [InlineData("pets/cat:royal", "cba|bc.")]
    [InlineData("pets/cat:royal:plain", "cab|ac.")]
    public void Parts_are_laid_over_each_other_and_variants_swap_colours_and_parts(string key, string expected)
    {
        // The hat has a size but no pixels, so it shows as a dot and still makes the grid three
        // wide.
        using var content = new ScratchContent(Palette, ("Art/pets/cat.sprites", """
            @ half
            ab
            @ hat size=1,1
            @ crown
            a
            @ cat
            + half 0 0
            + half 0 1 mirror
            + hat 2 0
            = blue a>c
            = royal a>c pets/hat>pets/crown
            = plain ab>ba
            """));

        var grid = Art.Library.GridOf(key);

        var rows = Enumerable.Range(0, grid.Height).Select(y => string.Concat(Enumerable.Range(0, grid.Width).Select(x => grid[x, y])));
        Assert.Equal(expected, string.Join('|', rows));
    }

    /// <summary>
    /// A missing part is reported at the line that places it, but a sprite that contains itself at
    /// its heading.
    /// </summary>
    [Theory]
    [InlineData("@ cat\nab\na", 3)]
    [InlineData("@ cat\naz", 2)]
    [InlineData("@ cat pivot=1\na", 1)]
    [InlineData("@ dog\na\n@ cat\n+ tail 0 0", 3)]
    [InlineData("@ cat\n+ cat 0 0", 1)]
    public void A_mistake_names_its_file_and_line(string text, int line)
    {
        using var content = new ScratchContent(Palette, ("Art/pets/cat.sprites", text));

        Assert.StartsWith($"Art/pets/cat.sprites:{line}: ", Assert.Throws<ContentException>(() => Art.Get("pets/cat")).Message);
    }
}
