namespace Zorvan.Platform.Audio;

/// <summary>A clip's echo: the seconds between repeats, and how much of each survives into the next.</summary>
internal readonly record struct Echo(double Delay, double Feedback)
{
    public const double LongestDelay = 0.6;
    public const double MostFeedback = 0.8;

    /// <summary>Seconds until the repeats are 60 dB down.</summary>
    public double Tail => Delay * (1 + Math.Log(0.001) / Math.Log(Feedback));
}
