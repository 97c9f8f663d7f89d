namespace Zorvan.Tools;

/// <summary>The "sound" verb: a WAV of every sound and song, and a row of key, seconds, peak and loudness in decibels.</summary>
internal static class SoundCommand
{
    private const double SilenceDecibels = -50;
    private const double ShortestSong = 30;

    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var only = new Argument<string[]>("PREFIX") { Description = "Only the keys that start so, as in \"music/hi\"." };
        var command = new Command("sound", "Writes and measures every sound and song.") { folder, only };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder), parsed.GetValue(only) ?? []));
        return command;
    }

    private static int Run(string folder, string[] prefixes)
    {
        using var engine = new TestEngine();
        var clips = Clips.Sounds.Concat(Clips.Music)
            .Where(clip => prefixes.Length == 0 || prefixes.Any(prefix => clip.Key.StartsWith(prefix, StringComparison.Ordinal)))
            .ToList();
        var faults = clips.Count == 0 ? ["No clip has such a key."] : new List<string>();
        foreach (var clip in clips)
        {
            var recording = new Recording(clip);
            recording.Save(Path.Combine(folder, $"{clip.Key}.wav"));
            Console.WriteLine(FormattableString.Invariant(
                $"{clip.Key}\t{clip.Length:F2}\t{recording.Peak:F1}\t{recording.Loudness:F1}"));
            if (FaultOf(clip, recording) is { } fault)
                faults.Add($"{clip.Key} {fault}.");
        }
        faults.ForEach(Console.Error.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }

    private static string? FaultOf(AudioClip clip, Recording recording) =>
        recording.Peak >= 0 ? "clips"
        : !(recording.Loudness > SilenceDecibels) ? "is silent"
        : Recording.IsSong(clip) && clip.Length < ShortestSong ? $"loops after less than {ShortestSong} s"
        : null;
}
