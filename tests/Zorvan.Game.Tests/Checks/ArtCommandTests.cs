/*
 * Checks that a sheet's name joins its prefixes with plus signs, turns slashes and colons into
 * dashes and drops a trailing slash.
 */
using Zorvan.Tools;

namespace Zorvan.Game.Tests;

public sealed class ArtCommandTests
{
    [Theory]
    [InlineData("enemies", "enemies/")]
    [InlineData("enemies-bat", "enemies/bat")]
    [InlineData("hero-run-ember+icons", "hero/run:ember", "icons")]
    public void A_sheet_of_some_keys_is_named_after_them(string sheet, params string[] prefixes) =>
        Assert.Equal(sheet, ArtCommand.SheetName(prefixes));
}
