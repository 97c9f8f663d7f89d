/*
 * Turns recipe lines into clips, each paired with its heading so that the caller can point to the
 * line of a duplicate name. Read gathers layers under the latest heading, with ReadLayer making
 * their notes. Finish then reads the heading's settings, which has to wait for the layers because
 * the shortest loop depends on them.
 */
namespace Zorvan.Platform.Audio;

/// <summary>Reads sound effects: a "[Name] settings" line, then a "START INSTRUMENT NOTES LENGTH settings" line per layer.</summary>
internal static class RecipeFile
{
    private static readonly Echo SmallRoom = new(0.085, 0.4);

    /// <summary>Seconds between plays within which a run of them goes on to its next step.</summary>
    private const double DefaultRun = 0.6;

    public static IEnumerable<(AudioClip Clip, TextLine Heading)> Read(IEnumerable<TextLine> lines, Instruments instruments)
    {
        var recipes = new List<(TextLine Heading, List<Note> Notes)>();
        foreach (var line in lines)
        {
            if (line.Text[0] == '[')
                recipes.Add((line, []));
            else if (recipes.Count > 0)
                recipes[^1].Notes.AddRange(ReadLayer(line, instruments));
            else
                throw line.Mistake("a layer has to follow a [Name] line");
        }
        // Finish runs only as the result is enumerated, so mistakes in headings surface then,
        // after those in layers.
        return recipes.Select(recipe => (Finish(recipe.Heading, recipe.Notes), recipe.Heading));
    }

    private static AudioClip Finish(TextLine heading, List<Note> notes)
    {
        // Exactly one "]" with a name before it passes: "[Coin]" splits into "Coin" and an empty
        // string, while "[Coin" and "[]" are refused.
        if (heading.Text[1..].Split(']') is not [{ Length: > 0 } name, var settings])
            throw heading.Mistake("a sound starts with its [Name]");
        // Both the loop setting below and the AudioClip constructor take a maximum over the notes,
        // which throws on an empty list.
        if (notes.Count == 0)
            throw heading.Mistake($"\"{name}\" has no layers");

        var (volume, pitchDeviation, volumeDeviation, echo, loopLength) = (1.0, 0.0, 0.0, SmallRoom, (double?)null);
        var (gap, steps, run) = (0.0, Array.Empty<int>(), DefaultRun);
        foreach (var word in settings.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (heading.ToSetting(word))
            {
                case ("volume", var value): volume = heading.ToNumber(value, 0, 1); break;
                case ("vary-pitch", var value): pitchDeviation = heading.ToNumber(value, 0, 0.9); break;
                case ("vary-volume", var value): volumeDeviation = heading.ToNumber(value, 0, 1); break;
                case ("echo-time", var value): echo = echo with { Delay = heading.ToNumber(value, 0.01, Echo.LongestDelay) }; break;
                // The loop becomes the clip's length in place of the end of its last note. Its
                // lower bound lies just past the last start, so that each note begins before the
                // clip goes round: with a last start at 0.5, it is 0.51.
                case ("loop", var value): loopLength = heading.ToNumber(value, notes.Max(note => note.Start) + 0.01); break;
                case ("gap", var value): gap = heading.ToNumber(value, 0, 5); break;
                case ("steps", var value): steps = [.. value.Split(',').Select(step => heading.ToWhole(step, -24, 24))]; break;
                case ("run", var value): run = heading.ToNumber(value, 0.01, 10); break;
                default: throw heading.Mistake($"\"{word}\" is not a setting of a sound");
            }
        }
        return new(Clips.SoundPrefix + name, notes, echo, loopLength)
        {
            Volume = volume,
            PitchDeviation = pitchDeviation,
            VolumeDeviation = volumeDeviation,
            Loops = loopLength is not null,
            Gap = gap,
            ScaleSteps = steps,
            RunSeconds = run,
        };
    }

    private static IEnumerable<Note> ReadLayer(TextLine line, Instruments instruments)
    {
        var start = line.ToNumber(line.Words[0], 0, 60);
        var tones = instruments.Get(line, line.Word(1, "the instrument"), line.Words.Skip(4));
        var steps = line.Word(2, "the note").Split(',');
        var length = line.ToNumber(line.Word(3, "the length"), 0.001, 60);
        // Commas part steps in time, "+" parts notes struck together, and ">" glides from one
        // pitch to another. With start 0 and length 0.1, "C4,.,E4+G4" gives C4 at 0 and both E4
        // and G4 at 0.2: steps are numbered before rests are dropped, so a rest still takes its
        // time. Without ">", both ends of the glide are the same word and the pitch holds. Each
        // pitch yields one note per tone of the instrument.
        return
            from step in steps.Index()
            where step.Item != "."
            from pitch in step.Item.Split('+')
            let glide = pitch.Split('>', 2)
            from tone in tones
            select new Note(tone, start + step.Index * length, length, line.ToPitch(glide[0]), line.ToPitch(glide[^1]), 1);
    }
}
