namespace Zorvan.Platform.Audio;

/// <summary>A chord symbol such as "F#m7" or "D/A", from which accompanying tracks take their notes.</summary>
internal sealed record Chord(int Root, int[] Intervals, int Bass)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["dim"] = [0, 3, 6],
        ["dim7"] = [0, 3, 6, 9],
        ["aug"] = [0, 4, 8],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["add9"] = [0, 4, 7, 2],
    };

    public static Chord Read(TextLine line, string symbol)
    {
        var halves = symbol.Split('/', 2);
        var nameLength = halves[0] is [_, '#' or 'b', ..] ? 2 : Math.Min(1, halves[0].Length);
        return TextLine.PitchClass(halves[0][..nameLength]) is { } root
            && Qualities.TryGetValue(halves[0][nameLength..], out var intervals)
            && (halves.Length == 1 ? root : TextLine.PitchClass(halves[1])) is { } bass
                ? new(root, intervals, bass)
                : throw line.Mistake($"\"{symbol}\" is not a chord like C, F#m7 or D/A");
    }

    public int BassFrom(int floor) => Above(floor, Bass);

    /// <summary>The root (0), third (1) or fifth (2) that lies next above the bass.</summary>
    public int OverBass(int floor, int member) => Above(BassFrom(floor) + 1, Root + Intervals[member]);

    /// <summary>The chord's notes, counted upward from a floor. A fixed floor makes each voice move as little as it can.</summary>
    public int Voiced(int floor, int index) =>
        Intervals.Select(interval => Above(floor, Root + interval)).Order().ElementAt(index % Intervals.Length)
        + 12 * (index / Intervals.Length);

    private static int Above(int floor, int pitchClass) => floor + (int)Maths.Wrap(pitchClass - floor, 12);
}
