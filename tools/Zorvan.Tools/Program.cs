/*
 * Runs the verb given on the command line and returns its exit code, or 1 when an exception
 * escapes it.
 */
using Zorvan.Desktop;
using Zorvan.Tools;

var root = Workshop.Create();

try
{
    // The default handler is off so that exceptions reach the catches below.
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
