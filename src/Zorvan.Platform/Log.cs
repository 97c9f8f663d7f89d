namespace Zorvan.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where failures go so that play can go on; tests and tools fail on any warning or error.</summary>
public static class Log
{
    public static Action<LogLevel, string> Sink { get; set; } = (level, message) => Console.Error.WriteLine($"{level}: {message}");

    public static void Info(string message) => Sink(LogLevel.Info, message);

    public static void Warning(string message) => Sink(LogLevel.Warning, message);

    public static void Error(string message) => Sink(LogLevel.Error, message);

    public static void Error(object source, Exception exception) => Error($"{source}: {exception}");
}
