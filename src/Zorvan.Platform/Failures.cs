namespace Zorvan.Platform;

/// <summary>Tells the exceptions that are logged from those that end the program.</summary>
internal static class Failures
{
    /// <summary>Broken content is for the host to report: no amount of playing on mends it.</summary>
    public static bool CanPlayOn(Exception exception) => exception is not ContentException;
}
