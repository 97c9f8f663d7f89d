namespace Zorvan.Platform.Audio;

/// <summary>Puts a tonal sound on the notes of the scale of the song under it, for each step of a run of plays.</summary>
public static class Tuning
{
    /// <summary>The scale of the sounds played while no song names one: A, B, D, E and G.</summary>
    public static IReadOnlyList<int> Unnamed { get; } = [2, 4, 7, 9, 11];

    /// <summary>
    /// The semitones by which to move a sound so that it takes the given step of the scale: the steps count the notes of the
    /// scale on which every note of the sound lies in the scale too, from the one nearest the sound's own first note, and they
    /// go on into the octaves above and below.
    /// </summary>
    public static int Shift(AudioClip sound, IReadOnlyList<int> scale, int step)
    {
        var pitches = sound.Pitches;
        if (pitches.Count == 0 || scale.Count == 0)
            return 0;
        var root = pitches[0];
        var roots = scale.Where(note => pitches.All(pitch => scale.Contains(Wrap(pitch - root + note, 12)))).Order().ToList();
        // A sound that no note of the scale takes whole still keeps its first note on it.
        if (roots.Count == 0)
            roots = [.. scale.Order()];
        int PitchAt(int index) => roots[Wrap(index, roots.Count)] + 12 * (int)Math.Floor(index / (double)roots.Count);
        var near = root / 12 * roots.Count;
        var first = Enumerable.Range(near - roots.Count, 3 * roots.Count).MinBy(index => Math.Abs(PitchAt(index) - root));
        return PitchAt(first + step) - root;
    }

    private static int Wrap(int value, int over) => ((value % over) + over) % over;
}
