namespace Zorvan.Platform.Scenes;

/// <summary>What a routine waits for before it goes on.</summary>
public readonly struct Wait
{
    /// <summary>Sums of frame times fall a hair short of round numbers.</summary>
    private const double Slack = 1e-9;

    private readonly Kind kind;
    private readonly double time;
    private readonly object? subject;

    private Wait(Kind kind, double time = 0, object? subject = null) => (this.kind, this.time, this.subject) = (kind, time, subject);

    private enum Kind
    {
        NextFrame,
        Seconds,
        RealSeconds,
        Time,
        Condition,
        Steps,
    }

    public static Wait NextFrame => default;

    internal IEnumerable<Wait>? Steps => kind == Kind.Steps ? (IEnumerable<Wait>)subject! : null;

    /// <summary>These waits always give up the rest of the frame, so a loop around one can't hang.</summary>
    internal bool TakesAFrame => kind is Kind.NextFrame or Kind.Seconds or Kind.RealSeconds;

    internal bool IsOver => kind switch
    {
        Kind.Seconds or Kind.Time => Time.Now + Slack >= time,
        Kind.RealSeconds => Time.RealNow + Slack >= time,
        Kind.Condition => ((Func<bool>)subject!)(),
        _ => true,
    };

    public static Wait Seconds(double seconds) => new(Kind.Seconds, Time.Now + seconds);

    /// <summary>Seconds that pass whatever the time scale is.</summary>
    public static Wait RealSeconds(double seconds) => new(Kind.RealSeconds, Time.RealNow + seconds);

    /// <summary>Goes straight on when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Condition, subject: condition);

    /// <summary>Runs another iterator as a part of this routine.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(Kind.Steps, subject: steps);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    internal static Wait UntilTime(double time) => new(Kind.Time, time);
}
