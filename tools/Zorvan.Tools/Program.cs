using Zorvan.Desktop;
using Zorvan.Tools;
using Zorvan.Tools.Painting;

var root = new RootCommand("Zorvan's workshop: everything that makes, checks and measures the game, and is never shipped.")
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

try
{
    return root.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (Exception mistake) when (mistake is ContentException or LaunchException)
{
    Console.Error.WriteLine(mistake.Message);
    return 1;
}
catch (Exception failure)
{
    Console.Error.WriteLine(failure);
    return 1;
}
