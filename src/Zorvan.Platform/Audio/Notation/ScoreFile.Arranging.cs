/*
 * Lays the sections out in playing order and turns their written bars into timed notes. Arrange
 * first gathers the chords of the whole song, then plays the tracks and kits, which all walk their
 * bars through BarsOf. Positions are counted in steps from the start of the song, and TimeOf turns
 * them into seconds, adding swing, only when a note is made.
 */
namespace Zorvan.Platform.Audio;

// Turns the sections that were read into one list of notes.
internal sealed partial class ScoreFile
{
    private const double OffBeatLevel = 0.85;
    private const double SoftStrokeLevel = 0.55;
    /// <summary>
    /// The pitch of a drum tone that has no fixed pitch of its own.
    /// </summary>
    private const double DrumPitch = 60;

    private (List<Note> Notes, double Length) Arrange()
    {
        // Filled before any track plays, and in rising order of step: Pitches searches it from the
        // end, and "n" looks ahead to the next chord.
        var chords = new List<(double Step, Chord Chord)>();
        foreach (var (bar, start, steps) in BarsOf(Section.ChordTrack))
            chords.AddRange(bar.Words(steps).Select(word => (start + word.Step, Chord.Read(bar.Line, word.Symbol))));

        List<Note> notes =
        [
            .. tracks.SelectMany(track => PlayTrack(track.Key, track.Value, chords)),
            .. kits.SelectMany(kit => PlayKit(kit.Key, kit.Value)),
        ];
        return (notes, order.Sum(section => section.BarCount * section.StepsPerBar) * StepTime);
    }

    /// <summary>The second at which each bar of the song begins; swing never moves a bar line.</summary>
    private List<double> BarLines()
    {
        // Steps add up as whole numbers and become seconds once per bar, so rounding errors do not
        // pile up.
        var (lines, start) = (new List<double>(), 0);
        foreach (var section in order)
        {
            for (var bar = 0; bar < section.BarCount; bar++, start += section.StepsPerBar)
                lines.Add(start * StepTime);
        }
        return lines;
    }

    /// <summary>A track's bars through the whole song, each with its first step and its length.</summary>
    private IEnumerable<(Bar Bar, int Start, int Steps)> BarsOf(string track)
    {
        var start = 0;
        foreach (var section in order)
        {
            foreach (var (index, bar) in section.Filled(track).Index())
                yield return (bar, start + index * section.StepsPerBar, section.StepsPerBar);
            // Moves on by the section's own bar count, whatever the track holds, which keeps
            // tracks aligned: after two bars of 16 steps, the next section starts at 32.
            start += section.BarCount * section.StepsPerBar;
        }
    }

    private IEnumerable<Note> PlayTrack(string name, Track track, List<(double Step, Chord Chord)> chords)
    {
        // Notes are made only after all bars are read, since "-" lengthens the entry before it,
        // even across a bar line or into a new section. "C4:2 -:2" becomes one strike from step 0
        // to 4. A rest is an entry without pitches, so "-" after it prolongs the silence.
        var struck = new List<(int[] Pitches, double Step, double End)>();
        foreach (var (bar, start, steps) in BarsOf(name))
        {
            foreach (var (symbol, offset, length) in bar.Words(steps))
            {
                var step = start + offset;
                if (symbol != "-")
                    struck.Add((Pitches(bar.Line, symbol, track.Floor, chords, step), step, step + length));
                else if (struck.Count > 0)
                    struck[^1] = struck[^1] with { End = step + length };
                else
                    throw bar.Line.Mistake("- has no note before it to hold");
            }
        }
        // Start and end both go through TimeOf, so swing alters a note's length as well as its
        // place. Hold then scales that length, and strikes off the beat are softened.
        return
            from strike in struck
            let start = TimeOf(strike.Step)
            let stress = strike.Step % StepsPerBeat == 0 ? 1 : OffBeatLevel
            from pitch in strike.Pitches
            from tone in track.Tones
            select new Note(tone, start, (TimeOf(strike.End) - start) * track.Hold, pitch, pitch, level * stress);
    }

    private static int[] Pitches(TextLine line, string symbol, int floor, List<(double Step, Chord Chord)> chords, double step)
    {
        if (symbol == ".")
            return [];
        // Single characters are reserved for chord symbols, so a written note needs at least two,
        // as in "C4" or "C4+E4".
        if (symbol.Length != 1)
            return [.. symbol.Split('+').Select(line.ToPitch)];

        // Steps are sums of fractional lengths, so the tolerance lets a chord count that falls on
        // the same moment but came out a hair later.
        var index = chords.FindLastIndex(change => change.Step <= step + 1e-6);
        var chord = index >= 0 ? chords[index].Chord : throw line.Mistake($"\"{symbol}\" needs a chords line");
        // Digits count the chord's notes upward from the floor and go on into the next octave: on
        // a triad, "4" is "1" raised by 12. "n" leads into the next chord from a semitone below
        // its bass, so with floor 48 and G to come it gives 54; after the last chord it takes the
        // first, as when a song goes round.
        return symbol[0] switch
        {
            'x' => [.. chord.Intervals.Select((_, member) => chord.Voiced(floor, member))],
            >= '1' and <= '9' and var digit => [chord.Voiced(floor, digit - '1')],
            'r' => [chord.BassFrom(floor)],
            'o' => [chord.BassFrom(floor) + 12],
            't' => [chord.OverBass(floor, 1)],
            'f' => [chord.OverBass(floor, 2)],
            'n' => [chords[(index + 1) % chords.Count].Chord.BassFrom(floor) - 1],
            _ => throw line.Mistake($"\"{symbol}\" is neither a note like C4 nor one of x 1-9 r t f o n . -"),
        };
    }

    /// <summary>
    /// Case carries only the stress, a capital being a full stroke, so kits are looked up by the
    /// lower-case letter.
    /// </summary>
    private IEnumerable<Note> PlayKit(string name, Dictionary<char, Tone[]> kit) =>
        from placed in BarsOf(name)
        from stroke in placed.Bar.Strokes(placed.Steps).Index()
        where stroke.Item != '.'
        from tone in kit.GetValueOrDefault(char.ToLowerInvariant(stroke.Item))
            ?? throw placed.Bar.Line.Mistake($"{name} has no drum \"{stroke.Item}\"")
        let pitch = tone.FixedPitch ?? DrumPitch
        let stress = char.IsUpper(stroke.Item) ? 1 : SoftStrokeLevel
        select new Note(tone, TimeOf(placed.Start + stroke.Index), StepTime, pitch, pitch, level * stress);

    /// <summary>Swing makes the second half of each beat late, by up to a step.</summary>
    private double TimeOf(double step) => (step + swing * Maths.PingPong(step, StepsPerBeat / 2.0) / 2) * StepTime;
}
