namespace Zorvan.Platform.Audio;

/// <summary>One bar of one track, as it is written.</summary>
internal sealed record Bar(TextLine Line, string Text)
{
    /// <summary>Words such as "C4:2", timed in steps. A word without a length is as long as the one before it.</summary>
    public List<(string Symbol, double Step, double Length)> Words(int stepsPerBar)
    {
        var words = Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var timed = new List<(string, double, double)>();
        // With no lengths at all, the words share the bar evenly.
        var (step, length) = (0.0, (double)stepsPerBar / words.Length);
        if (Text.Contains(':') && !words[0].Contains(':'))
            throw Line.Mistake($"the first note of | {Text} | needs a length");
        foreach (var word in words)
        {
            var halves = word.Split(':', 2);
            if (halves.Length == 2)
                length = Line.ToNumber(halves[1], 0.1, stepsPerBar);
            timed.Add((halves[0], step, length));
            step += length;
        }
        CheckLength(step, stepsPerBar);
        return timed;
    }

    /// <summary>A drum pattern: a letter or a dot for each step.</summary>
    public string Strokes(int stepsPerBar)
    {
        var strokes = Text.Replace(" ", "");
        CheckLength(strokes.Length, stepsPerBar);
        return strokes;
    }

    private void CheckLength(double steps, int stepsPerBar)
    {
        if (Math.Abs(steps - stepsPerBar) > 1e-6)
            throw Line.Mistake(FormattableString.Invariant($"| {Text} | is {steps} steps long, not {stepsPerBar}"));
    }
}
