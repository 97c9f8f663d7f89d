/*
 * A verb can be reached from the command line only if its command is in this list, as that of
 * SoundCommand is, which brings its own arguments and action along.
 */
using Zorvan.Tools.Painting;

namespace Zorvan.Tools;

/// <summary>The tools' command line: a verb for each tool.</summary>
internal static class Workshop
{
    public static RootCommand Create() => new("Zorvan's workshop: everything that makes, checks and measures the game, and is never shipped.")
    {
        ArtCommand.Create(),
        BenchCommand.Create(),
        CatalogCommand.Create(),
        MacAppCommand.Create(),
        MonkeyCommand.Create(),
        PaintCommand.Create(),
        PlayCommand.Create(),
        ShotsCommand.Create(),
        SoundCommand.Create(),
    };
}
