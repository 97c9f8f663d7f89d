using System.Runtime.CompilerServices;

namespace Zorvan.Platform.Audio;

/// <summary>Puts a tonal sound on the notes of the scale of the song under it, for each step of a run of plays.</summary>
public static class Tuning
{
    /// <summary>For each sound and scale, the notes of the scale that carry the sound whole; a pickup is played many times a second.</summary>
    private static readonly ConditionalWeakTable<AudioClip, Dictionary<IReadOnlyList<int>, int[]>> Fits = [];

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
        var (roots, root) = (Roots(sound, scale), pitches[0]);
        var (first, nearest) = (0, int.MaxValue);
        for (var index = (root / 12 - 1) * roots.Length; index < (root / 12 + 2) * roots.Length; index++)
        {
            if (Math.Abs(PitchAt(roots, index) - root) is var distance && distance < nearest)
                (first, nearest) = (index, distance);
        }
        return PitchAt(roots, first + step) - root;
    }

    private static int[] Roots(AudioClip sound, IReadOnlyList<int> scale)
    {
        var byScale = Fits.GetValue(sound, static _ => new(ReferenceEqualityComparer.Instance));
        lock (byScale)
        {
            if (!byScale.TryGetValue(scale, out var roots))
                byScale[scale] = roots = Fit(sound.Pitches, scale);
            return roots;
        }
    }

    private static int[] Fit(IReadOnlyList<int> pitches, IReadOnlyList<int> scale)
    {
        var roots = scale.Where(note => pitches.All(pitch => scale.Contains(Wrap(pitch - pitches[0] + note, 12)))).Order().ToArray();
        // A sound that no note of the scale takes whole still keeps its first note on it.
        return roots.Length > 0 ? roots : [.. scale.Order()];
    }

    private static int PitchAt(int[] roots, int index) => roots[Wrap(index, roots.Length)] + 12 * (int)Math.Floor(index / (double)roots.Length);

    private static int Wrap(int value, int over) => ((value % over) + over) % over;
}
