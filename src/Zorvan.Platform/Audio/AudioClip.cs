namespace Zorvan.Platform.Audio;

/// <summary>A sound effect or a song as a list of notes; it becomes samples only while a <see cref="Performer"/> plays it.</summary>
public sealed class AudioClip
{
    internal AudioClip(string key, IEnumerable<Note> notes, Echo echo, double? length = null)
    {
        Key = key;
        Notes = [.. notes.OrderBy(note => note.Start)];
        Echo = echo;
        var lastNoteEnd = Notes.Max(note => note.End);
        Length = length ?? lastNoteEnd;
        RingingLength = Math.Max(Length, lastNoteEnd + (Notes.Any(note => note.Tone.Echo > 0) ? echo.Tail : 0));
    }

    public string Key { get; }

    /// <summary>The key without its folders.</summary>
    public string Name => Key[(Key.LastIndexOf('/') + 1)..];

    /// <summary>Seconds at pitch 1. A song's length is that of its bars: its last notes ring on over whatever follows.</summary>
    public double Length { get; }

    /// <summary>Seconds until the last note and its echo have died away.</summary>
    public double RingingLength { get; }

    /// <summary>Whether it is written to go round, rather than to end.</summary>
    public bool Loops { get; internal init; }

    /// <summary>How far the pitch of each play should stray, either way, to keep a frequent sound fresh.</summary>
    public double PitchDeviation { get; internal init; }

    /// <summary>Like <see cref="PitchDeviation"/>, for the volume.</summary>
    public double VolumeDeviation { get; internal init; }

    /// <summary>The second at which each bar of a song begins; none for a sound effect.</summary>
    public IReadOnlyList<double> BarLines { get; internal init; } = [];

    /// <summary>Seconds after a play within which another is let go: a stream of plays closer than that would fuse into a drone.</summary>
    public double Gap { get; internal init; }

    /// <summary>
    /// The notes of the scale under it, counted from the one nearest its own, that a run of plays climbs through and comes back
    /// down; empty for a sound that keeps its pitch. A single step still puts the sound on the scale.
    /// </summary>
    public IReadOnlyList<int> ScaleSteps { get; internal init; } = [];

    /// <summary>For a song, the notes that the tonal sounds played over it keep to, as semitones above C; empty for none.</summary>
    public IReadOnlyList<int> Scale { get; internal init; } = [];

    /// <summary>
    /// The pitches of a sound's tuned notes as written, in semitones (middle C being 60), its first note first: noises, drums and
    /// the inharmonic partials of metal have no note to tune.
    /// </summary>
    public IReadOnlyList<int> Pitches => pitches ??= [.. HeldNotes.Select(held => held.Pitch).Distinct()];

    /// <summary>
    /// The tuned notes of <see cref="Pitches"/>, each with the second, at pitch 1, at which it has fallen silent; a glide holds
    /// the note it starts from and the one it ends on.
    /// </summary>
    public IReadOnlyList<(int Pitch, double Until)> HeldNotes => heldNotes ??=
    [
        .. Notes
            .Where(note => note.Tone is { Wave: not (Wave.Noise or Wave.Wind), FixedPitch: null }
                && Math.Abs(note.Tone.Transpose - Math.Round(note.Tone.Transpose)) < 0.1)
            .SelectMany(note => new[] { note.Pitch, note.EndPitch }.Distinct()
                .Select(pitch => ((int)Math.Round(pitch + note.Tone.Transpose), note.End))),
    ];

    /// <summary>Seconds between two plays within which the second takes the run's next step rather than its first.</summary>
    public double RunSeconds { get; internal init; }

    /// <summary>The volume that a sound effect is meant to be played at, from 0 to 1.</summary>
    public double Volume { get; internal init; } = 1;

    internal Note[] Notes { get; }

    private int[]? pitches;

    private (int Pitch, double Until)[]? heldNotes;

    internal Echo Echo { get; }

    public override string ToString() => Key;
}
