/*
 * Builds an AudioClip from song text in a single pass from top to bottom. Read hands each line to
 * ReadLine, whose first word picks the setting or definition that the line changes, and then takes
 * the notes and length from Arrange. Because of the single pass, a track, kit or section has to
 * stand above the lines that name it, and bar lines go to the section opened last. The echo and
 * loop choice are only taken from the fields once all lines are read, so the last such line
 * counts.
 */
namespace Zorvan.Platform.Audio;

/// <summary>Reads a song; content/Music/README.md describes the notation.</summary>
internal sealed partial class ScoreFile
{
    private const int StepsPerBeat = 4;

    private readonly Instruments instruments;
    private readonly Dictionary<string, Track> tracks = [];
    private readonly Dictionary<string, Dictionary<char, Tone[]>> kits = [];
    private readonly Dictionary<string, Section> sections = [];
    /// <summary>
    /// Sections in playing order; a name repeated on a "loop" or "once" line puts the same object
    /// here again.
    /// </summary>
    private readonly List<Section> order = [];
    private Section? current;
    private double tempo = 120;
    private int stepsPerBar = 16;
    private double swing;
    private double level = 1;
    private (double Steps, double Feedback) echo = (3, 0.4);
    private bool loops;
    private int[] scale = [];

    private ScoreFile(Instruments instruments) => this.instruments = instruments;

    /// <summary>
    /// Worked out from the tempo on each use: 120 beats a minute give 60 / 120 / 4 = 0.125 seconds.
    /// </summary>
    private double StepTime => 60 / tempo / StepsPerBeat;

    public static AudioClip Read(string key, string file, string text, Instruments instruments)
    {
        var score = new ScoreFile(instruments);
        foreach (var line in TextLine.Split(file, text))
            score.ReadLine(line);
        var (notes, length) = score.Arrange();
        if (notes.Count == 0)
            throw new ContentException(file, 1, "nothing is played: a score ends with a \"loop\" or \"once\" line of its sections");
        // The echo is written in steps and becomes seconds only here, when the tempo is final. The
        // default 3 steps last 0.375 seconds at tempo 120; at tempo 20 they would last 2.25 and
        // are cut to 0.6. The lower bound keeps the Performer's echo line from having no samples.
        var delay = Math.Clamp(score.echo.Steps * score.StepTime, 0.01, Echo.LongestDelay);
        return new(key, notes, new(delay, score.echo.Feedback), length) { Loops = score.loops, BarLines = score.BarLines(), Scale = score.scale };
    }

    private void ReadLine(TextLine line)
    {
        switch (line.Words[0])
        {
            case "tempo": tempo = Number(1, 20, 400); break;
            // The fraction is cut off, so 12.7 gives 12. A section takes the count when it is
            // opened, so this affects only the sections below.
            case "steps": stepsPerBar = (int)Number(1, 1, 64); break;
            case "swing": swing = Number(1, 0, 1); break;
            case "level": level = Number(1, 0, 10); break;
            case "scale": scale = ReadScale(line); break;
            case "echo": echo = (Number(1, 0.1, 16), Number(2, 0.01, Echo.MostFeedback)); break;
            case "track": ReadTrack(line); break;
            case "drums": ReadKit(line); break;
            case "section": ReadSection(line); break;
            case "loop" or "once":
                loops = line.Words[0] == "loop";
                // Appends, so the order can run over several lines, while the last of them decides
                // whether the song loops.
                order.AddRange(line.Words.Skip(1).Select(name => FindSection(line, name)));
                break;
            // Comes after the keywords, so a track named like one of them could not be given bars.
            // Chords need no track definition.
            case var name when name == Section.ChordTrack || tracks.ContainsKey(name) || kits.ContainsKey(name):
                (current ?? throw line.Mistake("bars have to follow a \"section\" line")).Add(line);
                break;
            case var name:
                throw line.Mistake($"there is no track \"{name}\"");
        }

        double Number(int index, double min, double max) => line.ToNumber(line.Word(index, "a number"), min, max);
    }

    /// <summary>
    /// Cb comes out as -1 and B# as 12; wrapping makes them 11 and 0. Duplicates are dropped after
    /// that, so B# and C count once.
    /// </summary>
    private static int[] ReadScale(TextLine line) =>
        line.Words.Length < 2
            ? throw line.Mistake("a scale names its notes, like \"scale A B D E G\"")
            : [.. line.Words.Skip(1).Select(name => TextLine.PitchClass(name) is { } note ? (note + 12) % 12 : throw line.Mistake($"\"{name}\" is not a note like C, F# or Bb")).Distinct().Order()];

    private void ReadTrack(TextLine line)
    {
        var (floor, hold, toneSettings) = (line.ToPitch("G3"), 0.92, new List<string>());
        foreach (var word in line.Words.Skip(3))
        {
            switch (line.ToSetting(word))
            {
                case ("from", var value): floor = line.ToPitch(value); break;
                case ("hold", var value): hold = line.ToNumber(value, 0.05, 4); break;
                // What is neither "from" nor "hold" is left for the instrument to interpret, but
                // it must already have the form name=value.
                default: toneSettings.Add(word); break;
            }
        }
        var tones = instruments.Get(line, line.Word(2, "the instrument"), toneSettings);
        tracks[line.Words[1]] = new(tones, floor, hold);
    }

    private void ReadKit(TextLine line)
    {
        // A word with "=" as its second character defines a drum; the others are settings shared
        // by the whole kit, wherever they stand on the line.
        var settings = line.Words.Skip(2).ToLookup(word => word is [_, '=', ..]);
        var kit = kits[line.Word(1, "the name")] = [];
        foreach (var drum in settings[true])
            kit[char.ToLowerInvariant(drum[0])] = instruments.Get(line, drum[2..], settings[false]);
    }

    private void ReadSection(TextLine line)
    {
        // The model is looked up before the new section is stored, so a section can't be modelled
        // on itself and chains of models always end.
        var model = line.Words switch
        {
            [_, _] => null,
            [_, _, "like", var name] => FindSection(line, name),
            _ => throw line.Mistake("write \"section NAME\" or \"section NAME like OTHER\""),
        };
        current = new(line, stepsPerBar, model);
        if (!sections.TryAdd(line.Words[1], current))
            throw line.Mistake($"there already is a section \"{line.Words[1]}\"");
    }

    private Section FindSection(TextLine line, string name) =>
        sections.GetValueOrDefault(name) ?? throw line.Mistake($"there is no section \"{name}\" above this line");

    /// <summary>An instrument, the lowest note that it takes from a chord, and the share of each note that it holds.</summary>
    private sealed record Track(Tone[] Tones, int Floor, double Hold);
}
