namespace Zorvan.Tools;

/// <summary>
/// The faults that a clip can be heard to have once it is synthesised: silence, clipping, an offset, a click, a late start, or
/// a loudness far from that of its kind.
/// </summary>
internal static class SoundLevels
{
    /// <summary>A peak above this, in decibels, leaves the mix no room and soon clips.</summary>
    private const double HighestPeak = -1;

    /// <summary>A mean sample above this, in decibels, holds the speaker off its centre.</summary>
    private const double LargestOffset = -40;

    /// <summary>A jump out of silence or into it larger than this, in decibels, is heard as a click.</summary>
    private const double LargestJump = -14;

    /// <summary>A sound that still sounds louder than this, in decibels, as it ends is cut off with a click.</summary>
    private const double LoudestEnd = -40;

    private const double LongestLeadIn = 0.15;
    private const double ShortestSong = 30;

    /// <summary>The loudness, in decibels, that sounds, songs and jingles keep within; the quietest is still heard.</summary>
    private static readonly (double Least, double Most) SoundRange = (-38, -14), SongRange = (-22, -17), JingleRange = (-22, -14);

    /// <summary>Every clip's fault, if it has one; the clips are synthesised side by side, longest first.</summary>
    public static IEnumerable<string> Problems()
    {
        var clips = Clips.Sounds.Concat(Clips.Music).OrderByDescending(clip => clip.RingingLength).ToList();
        var faults = new string?[clips.Count];
        Parallel.For(0, clips.Count, i => faults[i] = FaultOf(clips[i], new(clips[i])) is { } fault ? $"{clips[i].Key} {fault}" : null);
        return faults.OfType<string>().Order(StringComparer.Ordinal);
    }

    public static string? FaultOf(AudioClip clip, Recording recording)
    {
        var (least, most) = Recording.IsSong(clip) ? SongRange : clip.Key.StartsWith(Clips.MusicPrefix, StringComparison.Ordinal) ? JingleRange : SoundRange;
        return recording.Peak >= 0 ? "clips"
            : recording.Peak > HighestPeak ? Invariant($"peaks at {recording.Peak:F1} dB, above {HighestPeak} dB")
            : !(recording.Loudness > least) ? Invariant($"is barely heard: {recording.Loudness:F1} dB, below {least} dB")
            : recording.Loudness > most ? Invariant($"is too loud: {recording.Loudness:F1} dB, above {most} dB")
            : recording.Offset > LargestOffset ? Invariant($"is held off its centre by {recording.Offset:F1} dB")
            : recording.LeadIn > LongestLeadIn ? Invariant($"is silent for its first {recording.LeadIn:F2} s")
            : recording.StartJump > LargestJump ? Invariant($"clicks as it starts: a jump of {recording.StartJump:F1} dB")
            : recording.EndJump > LoudestEnd ? Invariant($"clicks as it ends: it is cut off at {recording.EndJump:F1} dB")
            : Recording.IsSong(clip) && clip.Length < ShortestSong ? $"loops after less than {ShortestSong} s"
            : null;
    }

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}
