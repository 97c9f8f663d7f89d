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

    /// <summary>The loudness, in LUFS, that sounds, songs and jingles keep within; the quietest is still heard.</summary>
    private static readonly (double Least, double Most) SoundRange = (-38, -13), SongRange = (-19, -16), JingleRange = (-20, -15);

    /// <summary>The sounds that are heard all the time: they keep within this many LU of each other, and below the songs.</summary>
    private const double ConstantSpread = 3;

    /// <summary>A sound that marks an action has to come within 10 dB of its loudest in the first 5 ms window that ends by 15 ms.</summary>
    private const double LatestHeard = 0.010;

    private static readonly string[] ConstantSounds =
    [
        "Step", "Jump", "Sword", "Arrow Shot", "Arrow Kill", "Coin", "Enemy Coins Drop", "Dialog Beep",
        "Death Beast", "Death Goblin", "Death Construct", "Death Sprout", "Death Spirit",
    ];

    private static readonly string[] ActionSounds =
    [
        "Step", "Jump", "Sword", "Slash Air", "Sword Damage", "Arrow Shot", "BM Attack 1", "BM Attack 2", "BM Attack 3",
        "Mimic Slash", "Reveal Chest", "Button Click", "Menu Move", "Panel Open", "Panel Close", "Popup Open", "Popup Close",
        "Dialog Option Selected", "Coin",
    ];

    /// <summary>Every clip's fault, if it has one; the clips are synthesised side by side, longest first.</summary>
    public static IEnumerable<string> Problems()
    {
        var clips = Clips.Sounds.Concat(Clips.Music).OrderByDescending(clip => clip.RingingLength).ToList();
        var recordings = new Recording[clips.Count];
        var faults = new string?[clips.Count];
        Parallel.For(0, clips.Count, i => faults[i] = FaultOf(clips[i], recordings[i] = new(clips[i])) is { } fault ? $"{clips[i].Key} {fault}" : null);
        var measured = clips.Zip(recordings).ToDictionary(pair => pair.First.Key, pair => pair.Second);
        return faults.OfType<string>().Concat(ProblemsOfLevel(clips, measured)).Order(StringComparer.Ordinal);
    }

    /// <summary>Faults of the sounds among each other: constant sounds that stray apart or rise over the songs as they are
    /// played, and action sounds that are slow to be heard.</summary>
    public static IEnumerable<string> ProblemsOfLevel(IReadOnlyList<AudioClip> clips, IReadOnlyDictionary<string, Recording> measured)
    {
        var constant = ConstantSounds.Select(name => Clips.SoundPrefix + name).Where(measured.ContainsKey).ToList();
        if (constant.Count > 0)
        {
            var (quietest, loudest) = (constant.MinBy(key => measured[key].Loudness)!, constant.MaxBy(key => measured[key].Loudness)!);
            if (measured[loudest].Loudness - measured[quietest].Loudness > ConstantSpread)
                yield return Invariant($"{loudest} and {quietest} are heard all the time, yet lie {measured[loudest].Loudness - measured[quietest].Loudness:F1} LU apart, more than {ConstantSpread}");
            var songs = clips.Where(Recording.IsSong).ToList();
            if (songs.Count > 0)
            {
                var song = songs.MinBy(clip => measured[clip.Key].Loudness)!;
                var (effect, music) = (Heard(measured[loudest].Loudness, AudioManager.defaultVolume), Heard(measured[song.Key].Loudness, SongManager.defaultMainMusicVolume));
                if (effect >= music)
                    yield return Invariant($"{loudest} is heard all the time at {effect:F1} LUFS, over {song.Key} at {music:F1}");
            }
        }
        foreach (var key in ActionSounds.Select(name => Clips.SoundPrefix + name).Where(measured.ContainsKey))
        {
            if (measured[key].Heard > LatestHeard)
                yield return Invariant($"{key} marks an action, yet takes {measured[key].Heard + 0.005:F3} s to be heard");
        }
    }

    /// <summary>Blocks quieter than -70 LUFS count as silence, so a clip made only of them has no loudness.</summary>
    private static string Lufs(double loudness) => double.IsNegativeInfinity(loudness) ? "silent" : Invariant($"{loudness:0.0} LUFS");

    /// <summary>The loudness at which a clip comes out of the speakers at a volume in percent.</summary>
    private static double Heard(double loudness, double volume) => loudness + 20 * Math.Log10(volume / 100);

    public static string? FaultOf(AudioClip clip, Recording recording)
    {
        var (least, most) = Recording.IsSong(clip) ? SongRange : clip.Key.StartsWith(Clips.MusicPrefix, StringComparison.Ordinal) ? JingleRange : SoundRange;
        return recording.Peak >= 0 ? "clips"
            : recording.Peak > HighestPeak ? Invariant($"peaks at {recording.Peak:F1} dB, above {HighestPeak} dB")
            : !(recording.Loudness > least) ? $"is barely heard: {Lufs(recording.Loudness)}, below {Lufs(least)}"
            : recording.Loudness > most ? $"is too loud: {Lufs(recording.Loudness)}, above {Lufs(most)}"
            : recording.Offset > LargestOffset ? Invariant($"is held off its centre by {recording.Offset:F1} dB")
            : recording.LeadIn > LongestLeadIn ? Invariant($"is silent for its first {recording.LeadIn:F2} s")
            : recording.StartJump > LargestJump ? Invariant($"clicks as it starts: a jump of {recording.StartJump:F1} dB")
            : recording.EndJump > LoudestEnd ? Invariant($"clicks as it ends: it is cut off at {recording.EndJump:F1} dB")
            : Recording.IsSong(clip) && clip.Length < ShortestSong ? $"loops after less than {ShortestSong} s"
            : null;
    }

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}
