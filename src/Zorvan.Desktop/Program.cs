/*
 * Attaches the console before anything is printed, then shows help or plays; launch and content
 * exceptions become a message and exit code 1.
 */
using Zorvan.Desktop;
using Zorvan.Platform.Assets;

WindowsConsole.AttachToParent();
try
{
    var options = Options.Parse(args);
    if (options.WantsHelp)
        Console.WriteLine(Options.Help);
    else
        return Launcher.Play(options);
    return 0;
}
catch (Exception mistake) when (mistake is LaunchException or ContentException)
{
    Console.Error.WriteLine(mistake.Message);
    return 1;
}
