/*
 * Keeps a table from names to stacks of tones, which starts with one plain tone for each wave. The
 * constructor adds the lines of the instrument file through Get, the same method that recipes use,
 * so a line can build only on names that stand above it. Get hands out adjusted copies and leaves
 * the table's own tones as they were.
 */
namespace Zorvan.Platform.Audio;

/// <summary>The named stacks of tones that recipes and scores play, the bare waves among them.</summary>
internal sealed class Instruments
{
    private const double Shortest = 0.0005;

    /// <summary>
    /// The keys are lower case and the lookup is exact, so Wave.Noise is found as "noise" only.
    /// </summary>
    private readonly Dictionary<string, Tone[]> byName =
        Enum.GetValues<Wave>().ToDictionary(wave => wave.ToString().ToLowerInvariant(), wave => new[] { new Tone(wave) });

    /// <summary>Each line is "NAME SOURCE SETTINGS"; lines of the same name sound together.</summary>
    public Instruments(IEnumerable<TextLine> lines)
    {
        foreach (var line in lines)
        {
            var tones = Get(line, line.Word(1, "the wave"), line.Words.Skip(2));
            // The source was looked up before this store, so a line may name itself as its source:
            // if "bell" has one tone, a line "bell bell" leaves it with two.
            byName[line.Words[0]] = [.. byName.GetValueOrDefault(line.Words[0], []), .. tones];
        }
    }

    /// <summary>
    /// Settings apply from left to right, and to each tone of the stack.
    /// </summary>
    public Tone[] Get(TextLine line, string name, IEnumerable<string> settings) =>
        byName.TryGetValue(name, out var tones)
            ? [.. tones.Select(tone => settings.Aggregate(tone, (adjusted, setting) => Adjust(adjusted, line, setting)))]
            : throw line.Mistake($"there is no wave or instrument \"{name}\"");

    private static Tone Adjust(Tone tone, TextLine line, string setting)
    {
        var (name, value) = line.ToSetting(setting);
        var parts = value.Split(',');
        // The count of values picks the arm as much as the name does: "decay" with one value dies
        // away to nothing, with two it falls to the second. Level multiplies and transpose adds,
        // so a stack keeps its balance: tones at 1 and 0.5 given level 0.5 come to 0.5 and 0.25.
        // The other settings replace what the tone had.
        return (name, parts.Length) switch
        {
            ("level", 1) => tone with { Level = tone.Level * Number(0, 0, 10) },
            ("pan", 1) => tone with { Pan = Number(0, -1, 1) },
            ("echo", 1) => tone with { Echo = Number(0, 0, 1) },
            ("duty", 1) => tone with { Duty = Number(0, 0.05, 0.95) },
            ("fm", 2) => tone with { Modulation = (Number(0, 0), Number(1, 0)) },
            ("attack", 1) => tone with { Attack = Number(0, Shortest) },
            ("decay", 1) => tone with { Decay = Number(0, Shortest), Sustain = 0 },
            ("decay", 2) => tone with { Decay = Number(0, Shortest), Sustain = Number(1, 0, 1) },
            ("release", 1) => tone with { Release = Number(0, Shortest) },
            ("tremolo", 2) => tone with { Tremolo = (Number(0, 0, 1), Number(1, 0)) },
            ("note", 1) => tone with { FixedPitch = line.ToPitch(value) },
            ("transpose", 1) => tone with { Transpose = tone.Transpose + Number(0, -96, 96) },
            ("bend", 2) => tone with { Bend = (Number(0, -96, 96), Number(1, Shortest)) },
            ("vibrato", 2 or 3) => tone with { Vibrato = (Number(0, 0, 48), Number(1, 0), parts.Length == 3 ? Number(2, 0) : 0) },
            ("arpeggio", > 2) => tone with { Arpeggio = (Number(0, 0), [.. parts[1..].Select(Semitones)]) },
            ("lowpass", 1) => tone with { LowPass = (Number(0, 20), Number(0, 20), 1) },
            ("lowpass", 3) => tone with { LowPass = (Number(0, 20), Number(1, 20), Number(2, Shortest)) },
            ("highpass", 1) => tone with { HighPass = Number(0, 0) },
            _ => throw line.Mistake($"there is no setting \"{name}\" that takes {parts.Length} value(s)"),
        };

        // Called only from an arm that has matched the number of values, so the index is within
        // parts.
        double Number(int index, double min, double max = 20_000) => line.ToNumber(parts[index], min, max);

        double Semitones(string word) => line.ToNumber(word, -48, 48);
    }
}
